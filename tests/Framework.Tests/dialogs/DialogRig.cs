using Engine;
using Engine.Hosting;

namespace Tarn.Tests.dialogs;

/// <summary>
/// A headless runtime with a dialog controller whose templates pop in for 0.1 s and out for
/// 0.2 s on an animator in real time. Frames are 0.05 s long.
/// </summary>
public sealed class DialogRig : IDisposable
{
    public const float Frame = 0.05f;
    public const float ShowLength = RigDialogs.ShowLength;
    public const float HideLength = RigDialogs.HideLength;

    public DialogRig(bool withHideClip = true)
    {
        Host = new HeadlessHost(frameTime: Frame);
        var animations = RigDialogs.Animations("TestDialog", withHideClip);
        var templates = new Dialog?[Enum.GetValues<DialogType>().Length];
        foreach (var type in new[] { DialogType.Ok, DialogType.YesNo, DialogType.Settings })
            templates[(int)type] = RigDialogs.Template<Dialog>(type.ToString(), animations).Dialog;
        Controller = new SceneObject("DialogController").AddComponent<DialogController>();
        Controller.baseDialogs = templates;
        Controller.onDialogsOpened += () => Opened++;
        Controller.onDialogsClosed += () => Closed++;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public DialogController Controller { get; }
    public int Opened { get; private set; }
    public int Closed { get; private set; }

    public void Run(float seconds) => Host.Run(seconds);

    /// <summary>Shows a fresh dialog of the type and lets its show animation play out.</summary>
    public Dialog Open(DialogType type, DialogShow option = DialogShow.DONT_SHOW_IF_OTHERS_SHOWING)
    {
        var dialog = Controller.GetDialog(type)!;
        Controller.ShowDialog(dialog, option);
        Run(ShowLength + 2 * Frame);
        return dialog;
    }

    public void PressEscape() => Host.Tap(Engine.Input.Key.Escape);

    public void Dispose() => Host.Dispose();
}
