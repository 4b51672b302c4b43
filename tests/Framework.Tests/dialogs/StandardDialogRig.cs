/*
 * Builds the scene the dialog tests run in: a headless host, templates stored by DialogType, the
 * controller that holds them, and an audio controller. The constructor creates the host before any
 * scene object and steps one frame once everything is wired. A test then opens a dialog through
 * Controller, calls Settle so the animations can finish, and inspects the result. Disposing the
 * rig disposes the host.
 */
using Engine;
using Engine.Animation;
using Engine.Audio;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Tarn.Tests.dialogs;

/// <summary>
/// A headless runtime with a dialog controller holding the standard dialogs (pop-in 0.1 s,
/// pop-out 0.2 s in real time), an audio controller with both sources and a fresh saved document.
/// </summary>
internal sealed class StandardDialogRig : IDisposable
{
    private const float Frame = 0.05f;

    public StandardDialogRig()
    {
        Host = new HeadlessHost(frameTime: Frame);
        var animations = RigDialogs.Animations("StandardDialog");
        // Slots are found by casting the enum to an index, so a DialogType that gets no template
        // below stays null.
        var templates = new Dialog?[Enum.GetValues<DialogType>().Length];
        templates[(int)DialogType.Ok] = Template<OkDialog>(animations).Dialog;
        templates[(int)DialogType.YesNo] = Template<YesNoDialog>(animations).Dialog;
        templates[(int)DialogType.QuitGame] = Template<QuitGameDialog>(animations).Dialog;
        templates[(int)DialogType.Settings] = Settings(animations);
        Controller = new SceneObject("DialogController").AddComponent<DialogController>();
        Controller.baseDialogs = templates;

        var audioObj = new SceneObject("AudioController");
        Audio = audioObj.AddComponent<AudioController>();
        // The two sources live on separate child objects, so the volume of music and of effects
        // can be checked independently.
        Audio.musicAus = new SceneObject("Music", audioObj.Transform).AddComponent<AudioSource>();
        Audio.sfxAus = new SceneObject("Effects", audioObj.Transform).AddComponent<AudioSource>();
        GameData.Ins.LoadLocal();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public DialogController Controller { get; }
    public AudioController Audio { get; }

    /// <summary>Long enough for any pop-in or pop-out to finish.</summary>
    public void Settle() => Host.Run(0.5f);

    /// <summary>
    /// Waits 0.5 s, ten frames of 0.05 s, which outlasts the 0.1 s pop-in. The type check makes a
    /// wrong template fail here and not later in the calling test.
    /// </summary>
    public SettingDialog OpenSettings()
    {
        Controller.ShowDialog(DialogType.Settings, DialogShow.REPLACE_CURRENT);
        Settle();
        return Assert.IsType<SettingDialog>(Controller.current);
    }

    /// <summary>A dialog of a kind the controller has no slot for, cloned from a template like the others.</summary>
    public T CloneOf<T>() where T : Dialog, new()
    {
        // Each call builds a new template. The clone is not shown and not put in baseDialogs, so
        // the caller has to pass it to ShowDialog.
        var (_, template) = Template<T>(RigDialogs.Animations("StandardDialog"));
        return Host.Runtime.Clone(template, System.Numerics.Vector2.Zero, 0f, null).GetComponent<T>()!;
    }

    public void PressEscape() => Host.Tap(Key.Escape);

    private static (T Dialog, SceneObject Root) Template<T>(AnimatorController animations) where T : Dialog, new()
    {
        var (dialog, root) = RigDialogs.Template<T>(typeof(T).Name, animations);
        dialog.title = new SceneObject("Title", root.Transform, ui: true);
        dialog.title.AddComponent<Text>();
        dialog.message = new SceneObject("Message", root.Transform, ui: true);
        dialog.message.AddComponent<Text>();
        return (dialog, root);
    }

    private static SettingDialog Settings(AnimatorController animations)
    {
        var (dialog, root) = Template<SettingDialog>(animations);
        dialog.musicSlider = new SceneObject("MusicSlider", root.Transform, ui: true).AddComponent<Slider>();
        // The tests only set a slider's Value, so this binding is what carries a move to the
        // dialog's handler and on to the volume.
        dialog.musicSlider.OnValueChanged.Bind(dialog.OnMusicChange);
        dialog.soundSlider = new SceneObject("SoundSlider", root.Transform, ui: true).AddComponent<Slider>();
        dialog.soundSlider.OnValueChanged.Bind(dialog.OnSoundChange);
        return dialog;
    }

    public void Dispose() => Host.Dispose();
}
