using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>Small builders for canvas widgets: anchored rectangles, labels, images, buttons and grids.</summary>
public static partial class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>A rectangle anchored at a point of its parent, with its pivot at the same point.</summary>
    public static SceneObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rect = (RectTransform)obj.Transform;
        rect.Anchor(anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return obj;
    }

    public static SceneObject Stretched(string name, Transform parent)
    {
        var obj = new SceneObject(name, parent, ui: true);
        ((RectTransform)obj.Transform).Stretch();
        return obj;
    }

    /// <summary>The rectangle of a button's caption: the button's own, less a margin, so a caption shrunk to fit keeps clear of the edges.</summary>
    public static SceneObject Caption(Transform button)
    {
        var caption = Stretched("Caption", button);
        ((RectTransform)caption.Transform).SizeDelta = new Vector2(-2 * CaptionMargin, 0);
        return caption;
    }

    private const float CaptionMargin = 14f;

    public static Image Image(SceneObject obj, Sprite? sprite, Color color, bool raycast = false)
    {
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A label; by default it breaks between words to stay in its rectangle, a caption or counter shrinks instead.</summary>
    public static Text Label(SceneObject obj, string value, float size, Color color, TextAnchor alignment, TextFit fit = TextFit.Wrap)
    {
        var text = obj.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.Fit = fit;
        return text;
    }

    /// <summary>A label that takes its text from the language tables.</summary>
    public static Text LocalizedLabel(SceneObject obj, string key, float size, Color color, TextAnchor alignment, TextFit fit = TextFit.Wrap)
    {
        var text = Label(obj, key, size, color, alignment, fit);
        obj.AddComponent<Localize>().localizationKey = key;
        return text;
    }

    public static Button Button(SceneObject obj, Sprite? sprite, Color color)
    {
        var image = Image(obj, sprite, color, raycast: true);
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>Lays the object's children out in cells from a corner; in a fixed number of columns when given one.</summary>
    public static GridLayoutGroup GridLayout(SceneObject obj, Vector2 cellSize, Vector2 spacing, Corner startCorner, TextAnchor childAlignment, int columns = 0)
    {
        var grid = obj.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.StartCorner = startCorner;
        grid.ChildAlignment = childAlignment;
        if (columns <= 0) return grid;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        return grid;
    }
}
