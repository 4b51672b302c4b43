/*
 * Checks that layout ignores objects and components already destroyed in the current frame. Each
 * test steps once so that the layout takes hold, then destroys something and makes a change before
 * the second step. If the doomed part still took part in that step, the measured cells or sizes
 * would differ.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

/// <summary>What is destroyed during a frame is gone for that frame's layout, though it is removed only at the frame's end.</summary>
public class DoomedLayoutTests
{
    [Fact]
    public void A_rebuilt_grid_places_its_new_children_in_the_first_cells_in_the_same_frame()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var row = Box(canvas, "row", new Vector2(100, 100), new Vector2(500, 50));
        var grid = row.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 40);
        grid.Spacing = new Vector2(10, 0);
        // ToList creates the objects here and once only; a lazy query would create them when it
        // was enumerated.
        var old = Enumerable.Range(0, 3).Select(i => new SceneObject($"old {i}", row, ui: true)).ToList();
        host.Step();

        foreach (var icon in old) Component.Destroy(icon);
        var fresh = Enumerable.Range(0, 2).Select(i => (RectTransform)new SceneObject($"new {i}", row, ui: true).Transform).ToList();
        host.Step();

        var rowLeft = row.GetWorldCorners()[1].X;
        // Cells are 40 wide and 10 apart, so the first two start at 0 and 50. If the three old
        // icons still held their cells, the new ones would start at 150 and 200. Corner 1 is the
        // upper-left one.
        Assert.Equal([0f, 50f], fresh.Select(icon => icon.GetWorldCorners()[1].X - rowLeft));
    }

    [Theory]
    [InlineData(30f, 30f, true, 640f, 360f)]
    [InlineData(100f, 50f, false, 300f, 200f)]
    public void A_size_fitter_removed_in_a_frame_leaves_the_size_set_after_it_in_that_frame(float cellWidth, float cellHeight, bool oneColumn, float width, float height)
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var page = Box(canvas, "page", Vector2.Zero, new Vector2(100, 10));
        var grid = page.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(cellWidth, cellHeight);
        if (oneColumn)
        {
            grid.Constraint = GridConstraint.FixedColumnCount;
            grid.ConstraintCount = 1;
        }
        new SceneObject("item", page, ui: true);
        var fitter = page.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        fitter.VerticalFit = FitMode.PreferredSize;
        host.Step();
        // One item makes the preferred size exactly one cell. This also shows the fitter was at
        // work, as the page began at 100 by 10.
        Assert.Equal(grid.CellSize, page.Size);

        Component.Destroy(fitter);
        // Set after Destroy but in the same frame; a fitter still acting would pull the page back
        // to one cell, such as 30 by 30.
        page.SizeDelta = new Vector2(width, height);
        host.Step();

        Assert.Equal(new Vector2(width, height), page.Size);
        Assert.Null(page.SceneObject.GetComponent<ContentSizeFitter>());
    }

    [Fact]
    public void A_grid_removed_in_a_frame_no_longer_places_its_children()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var row = Box(canvas, "row", Vector2.Zero, new Vector2(500, 50));
        var grid = row.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(40, 40);
        var item = Box(row, "item", Vector2.Zero, new Vector2(40, 40));
        host.Step();

        Component.Destroy(grid);
        // Differs from the 40 by 40 cell on both axes, so a grid still at work would be seen to
        // resize the item.
        item.SizeDelta = new Vector2(120, 20);
        host.Step();

        Assert.Equal(new Vector2(120, 20), item.Size);
    }
}
