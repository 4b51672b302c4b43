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

        // The face fades with the animation and everything on it with the face. The rim is four edges
        // on the face, not a plate under it, which would show through the face while it fades.
        var white = art.UiSprite("ui/white.png");
        var panel = Rect("Panel", root.Transform, Center, Vector2.Zero, panelSize);
        Image(panel, white, s_face, raycast: true);
        panel.AddComponent<FadeGroup>();
        Rim(panel, white);
        var animator = panel.AddComponent<Animator>();
        animator.Controller = DialogAnimations.Build();
        animator.UseUnscaledTime = true;

        var dialog = root.AddComponent<T>();
        dialog.anim = animator;
        dialog.hidingAnimation.clipName = DialogAnimations.HideClip;
        FocusFrame.AddTo(root, dialog, art);
        return (dialog, panel);
    }

    private static void Rim(SceneObject panel, Engine.Rendering.Sprite? sprite)
    {
        var rim = Stretched("Rim", panel.Transform);
        Edge(rim, sprite, "Top", TopLeft, TopRight, new Vector2(0, RimWidth));
        Edge(rim, sprite, "Bottom", BottomLeft, new Vector2(1, 0), new Vector2(0, RimWidth));
        Edge(rim, sprite, "Left", BottomLeft, TopLeft, new Vector2(RimWidth, 0));
        Edge(rim, sprite, "Right", new Vector2(1, 0), TopRight, new Vector2(RimWidth, 0));
    }

    /// <summary>A strip along one side, inside the panel: anchored to that side, pivoted on it.</summary>
    private static void Edge(SceneObject rim, Engine.Rendering.Sprite? sprite, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var edge = new SceneObject(name, rim.Transform, ui: true);
        var rect = (RectTransform)edge.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = (anchorMin + anchorMax) / 2f;
        rect.SizeDelta = size;
        Image(edge, sprite, Palette.Gold);
    }
}
