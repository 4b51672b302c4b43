using Engine;
using Engine.Animation;
using Engine.Devices;
using Engine.Hosting;
using Engine.UI;

namespace Tarn.Tests.dialogs;

public class ToastTests
{
    [Fact]
    public void Messages_sent_in_one_frame_are_shown_one_after_another_each_for_its_own_time_and_the_hide_clip()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("first", 1f);
        rig.Toast.ShowMessage("second", 0.5f);
        rig.Toast.ShowMessage("third", 0f);

        var runs = rig.VisibleRuns(3f);

        Assert.Equal(new[] { "first", "second", "third" }, runs.Select(run => run.Message));
        Assert.InRange(runs[0].Seconds, 1.2f - ToastRig.Frame, 1.2f + 2 * ToastRig.Frame);
        Assert.InRange(runs[1].Seconds, 0.7f - ToastRig.Frame, 0.7f + 2 * ToastRig.Frame);
        Assert.InRange(runs[2].Seconds, 0.2f - ToastRig.Frame, 0.2f + 2 * ToastRig.Frame);
        Assert.False(rig.Toast.isShowing);
        Assert.Empty(rig.Toast.queue);
    }

    [Fact]
    public void A_message_with_no_time_starts_hiding_on_the_next_frame()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("gone", 0f);
        Assert.True(rig.Plate.ActiveSelf);

        rig.Host.Step();

        Assert.Equal(ToastRig.HideState, rig.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_paused_game_holds_the_visible_message_and_the_queue()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("held", 0.2f);
        rig.Toast.ShowMessage("waiting", 0.2f);
        Time.TimeScale = 0f;

        rig.Host.Run(2f);

        Assert.True(rig.Plate.ActiveSelf);
        Assert.Equal("held", rig.Label.Value);
        Assert.Single(rig.Toast.queue);

        Time.TimeScale = 1f;
        rig.Host.Run(0.5f);
        Assert.Equal("waiting", rig.Label.Value);
    }

    [Fact]
    public void The_plate_takes_the_width_of_a_long_message_plus_a_margin_one_frame_after_it_is_shown()
    {
        using var rig = new ToastRig();
        var widthBefore = rig.Background.SizeDelta.X;
        var heightBefore = rig.Background.SizeDelta.Y;

        rig.Toast.ShowMessage("A rather long message that needs a much wider plate", 1f);
        Assert.Equal(widthBefore, rig.Background.SizeDelta.X);
        rig.Host.Step();

        Assert.Equal(rig.Label.PreferredWidth + 30f, rig.Background.SizeDelta.X, 3);
        Assert.True(rig.Background.SizeDelta.X > widthBefore);
        Assert.Equal(heightBefore, rig.Background.SizeDelta.Y);
    }

    [Fact]
    public void A_toast_without_an_animator_still_shows_and_hides_after_its_time()
    {
        using var rig = new ToastRig();
        rig.Toast.anim = null;

        rig.Toast.ShowMessage("plain", 0.5f);
        var runs = rig.VisibleRuns(1.5f);

        var run = Assert.Single(runs);
        Assert.InRange(run.Seconds, 0.5f - ToastRig.Frame, 0.5f + 2 * ToastRig.Frame);
    }

    [Fact]
    public void Online_no_warning_is_queued_and_each_loss_of_the_connection_warns_once()
    {
        using var rig = new ToastRig();
        var checking = new SceneObject("InternetChecking").AddComponent<InternetChecking>();
        Device.NetworkReachableOverride = true;
        rig.Host.Run(2f);
        Assert.False(rig.Toast.isShowing);

        Assert.Equal(1, WarningsShown(rig, offlineSeconds: 12f));
        Device.NetworkReachableOverride = true;
        rig.Host.Run(1f);
        Assert.Equal(1, WarningsShown(rig, offlineSeconds: 8f));

        Assert.True(checking.Exists());
        Assert.Equal("Please check your internet connection!.", rig.Label.Value);
    }

    /// <summary>How many times the warning appears while the device stays offline for a while.</summary>
    private static int WarningsShown(ToastRig rig, float offlineSeconds)
    {
        Device.NetworkReachableOverride = false;
        var shown = 0;
        var wasVisible = false;
        for (var frame = 0; frame < offlineSeconds / ToastRig.Frame; frame++)
        {
            rig.Host.Step();
            Assert.True(rig.Toast.queue.Count <= 1);
            var visible = rig.Plate.ActiveSelf && rig.Label.Value == InternetChecking.OfflineMessage;
            if (visible && !wasVisible) shown++;
            wasVisible = visible;
        }
        return shown;
    }
}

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
        var runs = new List<(string Message, float Seconds)>();
        string? shown = null;
        var frames = 0;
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
        if (shown is not null) runs.Add((shown, frames * Frame));
        return runs;
    }

    private static AnimatorController Animations()
    {
        var controller = new AnimatorController { Name = "TestToast" };
        var layer = controller.AddLayer("Base");
        layer.AddState("Idle", null);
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
