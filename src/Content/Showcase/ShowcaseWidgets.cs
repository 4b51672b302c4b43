/*
 * Builds a canvas with one panel of sample widgets along the bottom and a button back to the game
 * at the top right. Build creates everything in one pass, using the UiFactory helpers for
 * rectangles, images and labels. The sample button and the slider are live: their listeners are
 * closures that write to label texts made in the same call. The remaining widgets are static
 * pictures of a fill state.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>The widget row of the showcase: a label, images filled halfway, a button and a slider.</summary>
public static class ShowcaseWidgets
{
    private static readonly Color s_panel = Color.FromHex("#232A38E6");
    private static readonly Color s_ink = Color.FromHex("#E8ECF2");
    private static readonly Color s_accent = Color.FromHex("#F2C14E");
    private static readonly Color s_fill = Color.FromHex("#4FB3F2");

    /// <summary>Top right: back to the game; Escape does the same.</summary>
    private static void BackButton(Transform parent)
    {
        var obj = Rect("GameButton", parent, TopRight, new Vector2(-16, -16), new Vector2(220, 56));
        Button(obj, null, s_accent);
        Label(Stretched("Caption", obj.Transform), "Game (Esc)", 26, Color.FromHex("#3A2208"), TextAnchor.MiddleCenter);
        var goTo = obj.AddComponent<ButtonGotoScene>();
        // Scene 0 is the game; the showcase registers itself as 1. The key is handled by the same
        // component as the click, so both lead to the same scene.
        goTo.sceneIndex = 0;
        goTo.useKeyCode = true;
        goTo.keyCode = Engine.Input.Key.Escape;
    }

    public static void Build()
    {
        var root = new SceneObject("Canvas", ui: true);
        root.AddComponent<Canvas>();
        // Widgets are laid out by hand from the panel's left edge: bar 20 to 320, pie 350 to 430,
        // button 470 to 690, slider 730 to 1130, then its value at 1140. Widening one means
        // shifting those after it.
        var panel = Rect("Widgets", root.Transform, new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(1180, 150));
        Image(panel, null, s_panel);

        var title = Rect("Title", panel.Transform, new Vector2(0, 1), new Vector2(20, -8), new Vector2(400, 30));
        Label(title, "UI widgets: label, half fills, button, slider", 22, s_ink, TextAnchor.MiddleLeft);

        var barBack = Rect("Bar", panel.Transform, new Vector2(0, 0), new Vector2(20, 30), new Vector2(300, 36));
        Image(barBack, null, Color.FromHex("#10131A"));
        var bar = Stretched("Fill", barBack.Transform);
        // The bar keeps the image's default fill method, whereas the pie below switches to
        // Radial360, so the same 0.5 exercises two kinds of fill.
        Image(bar, null, s_fill).FillAmount = 0.5f;

        var pie = Rect("Pie", panel.Transform, new Vector2(0, 0), new Vector2(350, 18), new Vector2(80, 80));
        var pieImage = Image(pie, null, s_accent);
        pieImage.FillMethod = FillMethod.Radial360;
        pieImage.FillAmount = 0.5f;

        var buttonObj = Rect("Button", panel.Transform, new Vector2(0, 0), new Vector2(470, 24), new Vector2(220, 64));
        var button = Button(buttonObj, null, s_accent);
        var caption = Stretched("Caption", buttonObj.Transform);
        var captionText = Label(caption, "Button", 30, Color.FromHex("#3A2208"), TextAnchor.MiddleCenter);
        // The listener captures this local, so the count lives as long as the listener does and
        // starts from zero in each Build. It is raised before it is shown: the first click reads
        // "Clicked 1".
        var clicks = 0;
        button.OnClick.AddListener(() => captionText.Value = $"Clicked {++clicks}");

        var sliderObj = Rect("Slider", panel.Transform, new Vector2(0, 0), new Vector2(730, 40), new Vector2(400, 24));
        // The track carries the Slider, so it is the image that asks for raycasts; the fill and
        // handle do not.
        Image(sliderObj, null, Color.FromHex("#10131A"), raycast: true);
        var fill = Stretched("Fill", sliderObj.Transform);
        var fillImage = Image(fill, null, s_fill);
        // The pivot is moved to the handle's middle, so that its centre, not an edge, marks the
        // value.
        var handle = Rect("Handle", sliderObj.Transform, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(28, 44));
        ((RectTransform)handle.Transform).Pivot = new Vector2(0.5f, 0.5f);
        Image(handle, null, s_ink);
        var slider = sliderObj.AddComponent<Slider>();
        slider.Fill = fillImage;
        slider.Handle = (RectTransform)handle.Transform;
        slider.Value = 0.35f;
        BackButton(root.Transform);

        var valueObj = Rect("SliderValue", panel.Transform, new Vector2(0, 0), new Vector2(1140, 34), new Vector2(0, 36));
        // The starting text is typed in because the listener is attached only after Value was set;
        // change 0.35 in both places.
        var valueText = Label(valueObj, "0.35", 22, s_ink, TextAnchor.MiddleLeft);
        // The invariant culture keeps a decimal point in every locale, and two decimals turn 0.5
        // into "0.50".
        slider.OnValueChanged.AddListener(v => valueText.Value = v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
    }
}
