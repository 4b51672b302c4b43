using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Scene;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>The stat row of the upgrade dialogs, cloned once per stat: value on the left, the next level's change on the right.</summary>
public static class StatRowTemplate
{
    public const float Height = 50f;
    public const float Gap = 8f;
    private static readonly Color Increment = Color.FromHex("#7BD88F");

    public static StatInfoItem Build(Art art, float width)
    {
        var row = SceneObject.CreateTemplate("StatRow", ui: true);
        ((RectTransform)row.Transform).SizeDelta = new Vector2(width, Height);
        Image(row, art.UiSprite("ui/white.png"), Palette.BarBack);

        var value = Rect("Value", row.Transform, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(width - 180, Height));
        var up = Rect("Up", row.Transform, new Vector2(1, 0.5f), new Vector2(-18, 0), new Vector2(160, Height));
        var item = row.AddComponent<StatInfoItem>();
        item.curValueText = Label(value, "", 28, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);
        item.UpValueText = Label(up, "", 28, Increment, TextAnchor.MiddleRight, TextFit.Shrink);
        return item;
    }

    /// <summary>A one-column grid of rows, top first; fewer rows than it has room for sit in its middle, not under an empty gap.</summary>
    public static Transform Grid(Transform parent, Vector2 position, float width, int rows)
    {
        var height = rows * Height + (rows - 1) * Gap;
        var obj = Rect("Stats", parent, Center, position, new Vector2(width, height));
        GridLayout(obj, new Vector2(width, Height), new Vector2(0, Gap), Corner.UpperLeft, TextAnchor.MiddleCenter, columns: 1);
        return obj.Transform;
    }
}
