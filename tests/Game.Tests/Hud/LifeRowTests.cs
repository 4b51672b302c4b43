/*
 * Rebuilds the HUD's row of life icons with a smaller and a larger count, and checks one step
 * later that the new icons alone fill the row from its left edge.
 */
using Engine;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Hud;

public class LifeRowTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(3, 4)]
    public void A_rebuilt_life_row_shows_its_new_icons_from_the_start_of_the_row_in_the_same_frame(int before, int after)
    {
        using var game = new GameHost();
        var hud = GameGUIManager.Ins;
        hud.ShowGameGui(true);
        hud.UpdateLifeInfo(before);
        game.Host.Step();

        hud.UpdateLifeInfo(after);
        game.Host.Step();

        var row = (RectTransform)hud.lifeGrid!;
        var grid = row.SceneObject.GetComponent<GridLayoutGroup>()!;
        var rowLeft = row.GetWorldCorners()[1].X + grid.Padding.Left;
        // The distance from one icon's left edge to the next. With cells of 40 and a spacing of 5,
        // icons start 0, 45 and 90 past the padding.
        var step = grid.CellSize.X + grid.Spacing.X;
        var icons = Icons(hud);
        Assert.Equal(after, icons.Count);
        Assert.Equal(Enumerable.Range(0, after).Select(i => MathF.Round(rowLeft + step * i, 2)), icons.Select(Left));
    }

    /// <summary>
    /// Leaves out children whose object no longer exists, so icons of the earlier row are not
    /// counted.
    /// </summary>
    private static List<RectTransform> Icons(GameGUIManager hud) =>
        hud.lifeGrid!.Children.Where(c => c.SceneObject.Exists()).Cast<RectTransform>().ToList();

    private static float Left(RectTransform icon) => MathF.Round(icon.GetWorldCorners()[1].X, 2);
}
