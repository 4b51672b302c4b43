using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using Tarn.Localization;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>Small builders for canvas widgets: anchored rectangles, labels, images, buttons and the widgets the screens and dialogs share.</summary>
public static class UiFactory
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 TopCenter = new(0.5f, 1);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomCenter = new(0.5f, 0);
    public static readonly Vector2 Center = new(0.5f, 0.5f);

    /// <summary>The size of a dialog's answer buttons.</summary>
    public static readonly Vector2 DialogButtonSize = new(230, 84);

    private const float DialogButtonFontSize = 38f;
    private const float KeyBadgeSize = 40f;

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

    /// <summary>A button on the game's button picture.</summary>
    public static Button Button(Art art, SceneObject obj, Color tint) => Button(obj, art.UiSprite("ui/button.png"), tint);

    /// <summary>A dialog's answer button, centred at a point of its parent, with a caption from the language tables.</summary>
    public static Button CaptionedButton(Art art, Transform parent, string name, Vector2 position, string key, Color tint) =>
        CaptionedButton(art, parent, name, position, DialogButtonSize, key, DialogButtonFontSize, tint);

    public static Button CaptionedButton(Art art, Transform parent, string name, Vector2 position, Vector2 size, string key, float fontSize, Color tint)
    {
        var obj = Rect(name, parent, Center, position, size);
        var button = Button(art, obj, tint);
        DialogLabel(Caption(obj.Transform), key, fontSize, Palette.ButtonText, TextFit.Shrink);
        return button;
    }

    /// <summary>A scene button's caption from the language tables, shrunk to stay inside the button.</summary>
    public static Text ButtonCaption(Transform button, string key, float size) =>
        LocalizedLabel(Caption(button), key, size, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);

    /// <summary>
    /// A localized label that starts blank: a fresh clone is drawn once before its labels look up
    /// their text, and a blank frame inside the pop-in is never seen, unlike the raw key.
    /// </summary>
    public static Text DialogLabel(SceneObject obj, string key, float size, Color color, TextFit fit = TextFit.Wrap, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = LocalizedLabel(obj, key, size, color, alignment, fit);
        text.Value = "";
        return text;
    }

    /// <summary>A dialog's title in gold, from the language tables.</summary>
    public static SceneObject DialogTitle(SceneObject panel, Vector2 anchor, Vector2 position, Vector2 size, string key, float fontSize)
    {
        var title = Rect("Title", panel.Transform, anchor, position, size);
        DialogLabel(title, key, fontSize, Palette.Gold);
        return title;
    }

    /// <summary>Presses the button when one of the keys goes down; the caller adds pad buttons or a bindable action.</summary>
    public static KeyboardShortcut Shortcut(Button button, params Key[] keys)
    {
        var shortcut = button.SceneObject.AddComponent<KeyboardShortcut>();
        shortcut.button = button;
        shortcut.keys = keys;
        return shortcut;
    }

    /// <summary>The round badge at a button's top left corner that names the key pressing it; the caller writes the key.</summary>
    public static (SceneObject Badge, Text Key) KeyBadge(Art art, Transform button, Vector2 position, float fontSize)
    {
        var badge = Rect("KeyBadge", button, TopLeft, position, new Vector2(KeyBadgeSize, KeyBadgeSize));
        Image(badge, art.UiSprite("ui/skill_ring.png"), Palette.Backdrop);
        var key = Label(Stretched("Key", badge.Transform), "", fontSize, Palette.Gold, TextAnchor.MiddleCenter);
        return (badge, key);
    }
}
