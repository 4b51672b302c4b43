using Engine.Animation;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>
/// The pop-in and pop-out of a dialog's panel: a state machine that rests in "Idle", plays the
/// show clip on "show" and the hide clip on "hide".
/// </summary>
public static class DialogAnimations
{
    public const string ShowClip = "Dialog_Show";
    public const string HideClip = "Dialog_Hide";

    public static AnimatorController Build()
    {
        var show = new AnimationClip(ShowClip, 0.24f);
        show.Scale.Add(0f, Art.Scale(0.6f)).Add(0.16f, Art.Scale(1.05f)).Add(0.24f, Art.Scale(1f));
        show.Alpha.Add(0f, 0f).Add(0.14f, 1f);

        var hide = new AnimationClip(HideClip, 0.18f);
        hide.Scale.Add(0f, Art.Scale(1f)).Add(0.05f, Art.Scale(1.04f)).Add(0.18f, Art.Scale(0.3f));
        hide.Alpha.Add(0f, 1f).Add(0.18f, 0f);

        var controller = new AnimatorController { Name = "Dialog" };
        var layer = controller.AddLayer("Base");
        layer.AddState(Dialog.IdleState, null);
        layer.AddState(ShowClip, show).ExitTo = Dialog.IdleState;
        layer.AddState(HideClip, hide);
        layer.DefaultState = Dialog.IdleState;
        layer.AddAnyStateTransition(Dialog.ShowTrigger, ShowClip);
        layer.AddAnyStateTransition(Dialog.HideTrigger, HideClip);
        return controller;
    }
}
