/*
 * Adds an outline of four strips under a stretched holder, and a DialogPadFocus on the dialog's
 * root that receives the dialog and the holder. DialogFrame.Build calls it after creating the
 * panel, so the outline comes later among the root's children.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>The gold outline that marks the button a gamepad would press; hidden until a pad is used.</summary>
public static class FocusFrame
{
    private const float Thickness = 5f;

    public static void AddTo(SceneObject root, Dialog dialog, Art art)
    {
        var frame = Stretched("FocusFrame", root.Transform);
        var white = art.UiSprite("ui/white.png");
        Edge(frame, white, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, Thickness));
        Edge(frame, white, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, Thickness));
        Edge(frame, white, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(Thickness, 0));
        Edge(frame, white, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(Thickness, 0));
        // Only the outline starts inactive; the focus component sits on the root, so hiding the
        // outline does not switch it off.
        frame.SetActive(false);

        var focus = root.AddComponent<DialogPadFocus>();
        focus.dialog = dialog;
        focus.focusFrame = (RectTransform)frame.Transform;
    }

    private static void Edge(SceneObject frame, Engine.Rendering.Sprite? sprite, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var edge = new SceneObject(name, frame.Transform, ui: true);
        var rect = (RectTransform)edge.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // Centred on the side, so a strip of 5 lies 2.5 inside and 2.5 outside, unlike the panel's
        // rim, which stays inside.
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The zero component lets the strip follow its anchors, keeping it as long as the side at
        // any frame size.
        rect.SizeDelta = size;
        Image(edge, sprite, Palette.Gold);
    }
}
