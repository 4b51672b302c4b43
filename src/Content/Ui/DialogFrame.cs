using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>
/// What every dialog template starts from: a canvas root carrying the dialog, with a panel that
/// pops in and out on an animator running in real time, and the pad's focus frame.
/// </summary>
public static class DialogFrame
{
    /// <summary>Dialogs paint above the dimming overlay and below the screen fader.</summary>
    public const int SortOrder = 60;

    private const float RimWidth = 6f;
    private static readonly Vector2 s_largestDialog = new(840, 680);
    private static readonly Color s_face = Color.FromHex("#161B26");

    /// <summary>The canvas root with the dialog component and its centred, animated panel.</summary>
    public static (T Dialog, SceneObject Panel) Build<T>(Art art, string name, Vector2 panelSize) where T : Dialog, new()
    {
        var root = SceneObject.CreateTemplate(name, ui: true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The largest window (the settings) stays whole on screen at any interface size.
        canvas.MinimumSize = s_largestDialog;

        // The rim fades with the animation; the face inside it sits a few units in.
        var white = art.UiSprite("ui/white.png");
        var panel = Rect("Panel", root.Transform, Center, Vector2.Zero, panelSize);
        Image(panel, white, Palette.Gold, raycast: true);
        var face = Stretched("Face", panel.Transform);
        ((RectTransform)face.Transform).SizeDelta = new Vector2(-2 * RimWidth, -2 * RimWidth);
        Image(face, white, s_face);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = DialogAnimations.Build();
        animator.UseUnscaledTime = true;

        var dialog = root.AddComponent<T>();
        dialog.anim = animator;
        dialog.hidingAnimation.clipName = DialogAnimations.HideClip;
        FocusFrame.AddTo(root, dialog, art);
        return (dialog, panel);
    }
}
