/*
 * Sets up one toast with a plate, label and animator, and measures how long messages stay visible.
 * The constructor builds the objects, fills the toast's fields while lifecycle handling is
 * deferred, then steps one frame. VisibleRuns samples the plate once a frame and turns the samples
 * into runs of message and duration. Dispose also clears the device overrides, which are static
 * and would otherwise carry over into later tests.
 */
using Engine;
using Engine.Animation;
using Engine.Devices;
using Engine.Hosting;
using Engine.UI;

namespace Tarn.Tests.dialogs;

/// <summary>A toast with a plate, its label and a 0.2 s hide clip in a headless runtime with 0.05 s frames.</summary>
internal sealed class ToastRig : IDisposable
{
    public const float Frame = 0.05f;
    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public ToastRig()
    {
        Host = new HeadlessHost(frameTime: Frame);
        var root = new SceneObject("Toast", ui: true);
        Plate = new SceneObject("Plate", root.Transform, ui: true);
        Background = (RectTransform)Plate.Transform;
        Background.SizeDelta = new System.Numerics.Vector2(100, 60);
        var message = new SceneObject("Message", Plate.Transform, ui: true);
        Label = message.AddComponent<Text>();
        Label.FontSize = 30;
        Animator = Plate.AddComponent<Animator>();
        Animator.Controller = Animations();

        // The fields are assigned inside the deferred block so that the toast's start-up code
        // finds its transforms, animator and clip names already set.
        using (Host.Runtime.Lifecycle.Defer())
        {
            Toast = root.AddComponent<Toast>();
            Toast.backgroundTransform = Background;
            Toast.messageTransform = (RectTransform)message.Transform;
            Toast.anim = Animator;
            Toast.showAnim.clipName = ShowState;
            Toast.hideAnim.clipName = HideState;
        }
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Toast Toast { get; }
    public SceneObject Plate { get; }
    public RectTransform Background { get; }
    public Text Label { get; }
    public Animator Animator { get; }

    /// <summary>Each stretch of frames with the plate on, with the message it showed and how long it lasted.</summary>
    public List<(string Message, float Seconds)> VisibleRuns(float seconds)
    {
        // Frames are counted for as long as the same message stays visible, and a run is closed
        // when the text changes or the plate goes off. Two equal messages with no hidden frame
        // between them would merge into one run.
        var runs = new List<(string Message, float Seconds)>();
        string? shown = null;
        var frames = 0;
        // The state is read before each step, so the first sample is the moment of the call. For 3
        // s this takes 61 samples, frames 0 to 60.
        for (var frame = 0; frame <= seconds / Frame; frame++)
        {
            var visible = Plate.ActiveSelf ? Label.Value : null;
            if (visible != shown)
            {
                if (shown is not null) runs.Add((shown, frames * Frame));
                shown = visible;
                frames = 0;
            }
            frames++;
            Host.Step();
        }
        // Closes a run still visible when the time is up; its length is then cut off by the
        // sampling window.
        if (shown is not null) runs.Add((shown, frames * Frame));
        return runs;
    }

    private static AnimatorController Animations()
    {
        var controller = new AnimatorController { Name = "TestToast" };
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", null);
        // Show falls back to Idle after its clip, while Hide has no exit, so the animator stays in
        // Hide once a message has gone.
        layer.AddState(ShowState, new AnimationClip(ShowState, 0.1f)).ExitTo = "Idle";
        layer.AddState(HideState, new AnimationClip(HideState, 0.2f));
        layer.DefaultState = "Idle";
        return controller;
    }

    public void Dispose()
    {
        Device.ResetOverrides();
        Host.Dispose();
    }
}
