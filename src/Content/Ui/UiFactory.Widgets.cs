using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Content.Ui;

/// <summary>The widgets the screens and dialogs share, in the game's pictures and colours.</summary>
public static partial class UiFactory
{
    /// <summary>The size of a dialog's answer buttons.</summary>
    public static readonly Vector2 DialogButtonSize = new(230, 84);

    public const float DialogButtonFontSize = 38f;
    private const float KeyBadgeSize = 40f;
    private const float KeyBadgeRim = 2f;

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
    public static (SceneObject Badge, Text Key) KeyBadge(Art art, Transform button, Vector2 position, float fontSize, float size = KeyBadgeSize)
    {
        var badge = Rect("KeyBadge", button, TopLeft, position, new Vector2(size, size));
        Image(badge, art.UiSprite("ui/skill_ring.png"), Palette.Backdrop);
        var key = Label(Stretched("Key", badge.Transform), "", fontSize, Palette.Gold, TextAnchor.MiddleCenter);
        return (badge, key);
    }

    /// <summary>
    /// A key badge just over the edge of a button so it reads as the button's, naming the key bound to
    /// the action now. It sits at a point of the button by its own pivot, so a longer name widens it
    /// away from that point: keep the pivot on the side facing the button's caption. Off the button it
    /// lies on the dark arena, so a gold rim shows its shape.
    /// </summary>
    public static BindingLabel BoundKeyBadge(Art art, Transform button, GameAction action, Vector2 anchor, Vector2 pivot, Vector2 offset, float size, float fontSize)
    {
        var (badge, key) = KeyBadge(art, button, Vector2.Zero, fontSize, size);
        var plate = (RectTransform)badge.Transform;
        plate.Anchor(anchor);
        plate.Pivot = pivot;
        plate.AnchoredPosition = offset;
        var face = Stretched("Face", plate);
        ((RectTransform)face.Transform).SizeDelta = new Vector2(-2 * KeyBadgeRim, -2 * KeyBadgeRim);
        Image(face, art.UiSprite("ui/skill_ring.png"), Palette.Backdrop);
        face.Transform.SetSiblingIndex(0);
        badge.GetComponent<Image>()!.Color = Palette.Gold;
        // On the button, not the badge, so it still runs while the badge is hidden and can show it again.
        var name = button.SceneObject.AddComponent<BindingLabel>();
        name.label = key;
        name.plate = plate;
        name.SetAction(action);
        return name;
    }
}
