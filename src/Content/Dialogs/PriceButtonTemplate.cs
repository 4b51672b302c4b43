using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// An upgrade button with a coin at its left and a caption the dialog writes itself from the
/// language tables and the price. Enter and Space press it, unless the player framed another button.
/// </summary>
public static class PriceButtonTemplate
{
    /// <summary>What the dialog keeps: the coin it hides at the top level and the caption it writes.</summary>
    public readonly record struct Parts(SceneObject Coin, Text Caption);

    public static Parts Build(Art art, Transform parent, Vector2 position, Vector2 size,
        Action onClick, Vector2 captionBesideCoin, float captionWidth, float fontSize)
    {
        var obj = Rect("UpgradeButton", parent, Center, position, size);
        var button = Button(art, obj, Color.White);
        button.OnClick.Bind(onClick);
        Shortcut(button, Key.Enter, Key.Space).yieldsToFrame = true;

        var coin = Rect("Coin", obj.Transform, new Vector2(0, 0.5f), new Vector2(22, 0), new Vector2(44, 44));
        Image(coin, art.UiSprite("ui/coin.png"), Color.White);

        var caption = Rect("Caption", obj.Transform, Center, captionBesideCoin, new Vector2(captionWidth, size.Y));
        var text = Label(caption, "", fontSize, Palette.ButtonText, TextAnchor.MiddleCenter, TextFit.Shrink);
        return new Parts(coin, text);
    }
}
