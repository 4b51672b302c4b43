using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The toast: a plate near the bottom of the screen that pops in with its message and fades out.</summary>
public sealed class ToastBuilder(Art art)
{
    /// <summary>Above the dialogs, below the screen fader.</summary>
    private const int SortOrder = 900;
    /// <summary>
    /// The plate sits in the strip the tallest dialog leaves free at the bottom: a pausing dialog
    /// holds a message for as long as it is open, so it must not cover that dialog's buttons.
    /// </summary>
    private static readonly Vector2 s_platePosition = new(0, 6);
    private static readonly Vector2 s_plateSize = new(420, 44);

    private const string IdleState = "Toast_Idle";
    private const string ShowClip = "Toast_Show";
    private const string HideClip = "Toast_Hide";

    public Toast Build()
    {
        var root = new SceneObject("Toast", ui: true);
        root.AddComponent<Canvas>().SortOrder = SortOrder;

        var plate = Rect("Plate", root.Transform, BottomCenter, s_platePosition, s_plateSize);
        Image(plate, art.UiSprite("ui/white.png"), Palette.BarBack);
        var message = Stretched("Message", plate.Transform);
        var text = Label(message, "", 26, Palette.Ink, TextAnchor.MiddleCenter);
        // The clips fade the plate; the text fades with it.
        plate.AddComponent<AlphaRelay>().followers = [text];
        var animator = plate.AddComponent<Animator>();
        animator.Controller = Animations();
        // The pop-in plays in real time: a message shown over a pausing dialog would otherwise stay half drawn.
        animator.UseUnscaledTime = true;

        var toast = root.AddComponent<Toast>();
        toast.backgroundTransform = (RectTransform)plate.Transform;
        toast.messageTransform = (RectTransform)message.Transform;
        toast.anim = animator;
        toast.idleAnim.clipName = IdleState;
        toast.showAnim.clipName = ShowClip;
        toast.hideAnim.clipName = HideClip;
        return toast;
    }

    private static AnimatorController Animations()
    {
        var show = new AnimationClip(ShowClip, 0.2f);
        show.Scale.Add(0f, Art.Scale(0.7f)).Add(0.14f, Art.Scale(1.05f)).Add(0.2f, Art.Scale(1f));
        show.Alpha.Add(0f, 0f).Add(0.12f, 1f);
        var hide = new AnimationClip(HideClip, 0.3f);
        hide.Alpha.Add(0f, 1f).Add(0.3f, 0f);

        var controller = new AnimatorController { Name = "Toast" };
        var layer = controller.AddLayer("Base");
        layer.AddState(IdleState, null);
        layer.AddState(ShowClip, show).ExitTo = IdleState;
        layer.AddState(HideClip, hide);
        layer.DefaultState = IdleState;
        return controller;
    }
}
