/*
 * Tests where a grid puts its children and how a size fitter follows its content. The first test
 * converts each child's measured corner back into a column and row and compares the whole sequence
 * as text, and the second compares final sizes. Both need the host step before measuring, because
 * that is when layout runs.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>
    /// Ten 100x100 cells, 10 apart, four columns, in a 500x400 grid. Expected cells are
    /// "column,row" counted from the upper-left, in child order; the block's upper-left corner
    /// sits at the offset (rightwards, downwards) from the grid's upper-left corner.
    /// </summary>
    [Theory]
    [InlineData(Corner.UpperLeft, Axis.Horizontal, TextAnchor.UpperLeft, 0f, 0f, 0f, 0f,
        "0,0 1,0 2,0 3,0 0,1 1,1 2,1 3,1 0,2 1,2")]
    [InlineData(Corner.LowerRight, Axis.Vertical, TextAnchor.LowerRight, 0f, 70f, 0f, 80f,
        "3,2 3,1 3,0 2,2 2,1 2,0 1,2 1,1 1,0 0,2")]
    [InlineData(Corner.UpperLeft, Axis.Horizontal, TextAnchor.MiddleCenter, 20f, 45f, 10f, 45f,
        "0,0 1,0 2,0 3,0 0,1 1,1 2,1 3,1 0,2 1,2")]
    public void A_ten_item_grid_places_each_child_in_its_cell(
        Corner corner, Axis axis, TextAnchor alignment, float padLeft, float offsetX, float padTop, float offsetY, string expectedCells)
    {
        // Ten items in four columns take three rows, a block of 4 * 100 + 3 * 10 = 430 by 3 * 100
        // + 2 * 10 = 320. In 500 by 400 that leaves 70 and 80, the offsets for LowerRight. For
        // MiddleCenter the padding comes off first: 20 + (500 - 20 - 430) / 2 = 45 across and 10 +
        // (400 - 10 - 320) / 2 = 45 down.
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var gridRect = Box(canvas, "grid", new Vector2(100, 100), new Vector2(500, 400));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        grid.StartCorner = corner;
        grid.StartAxis = axis;
        grid.ChildAlignment = alignment;
        grid.Padding = new RectOffset(padLeft, 0, padTop, 0);
        var items = Enumerable.Range(0, 10)
            .Select(i => (RectTransform)new SceneObject($"item {i}", gridRect, ui: true).Transform)
            .ToList();
        var skipped = new SceneObject("inactive", gridRect, ui: true);
        skipped.SetActive(false);
        // Put among the active items, so if it took a cell, the items from the fourth on would
        // shift.
        skipped.Transform.SetSiblingIndex(3);
        host.Step();

        var gridUpperLeft = gridRect.GetWorldCorners()[1];
        // The query is lazy: the assertions inside it run only when string.Join below enumerates
        // it.
        var actual = items.Select(item =>
        {
            var upperLeft = item.GetWorldCorners()[1] - gridUpperLeft;
            Assert.Equal(new Vector2(100, 100), item.Size);
            // A cell and its gap make 110 units, so a child 220 beyond the offset is in column 2.
            var column = (upperLeft.X - offsetX) / 110f;
            // World y runs up, so the negated difference counts rows downwards.
            var row = (-upperLeft.Y - offsetY) / 110f;
            // Checked before rounding, which would otherwise hide a child that sits between cells.
            Assert.True(MathF.Abs(column - MathF.Round(column)) < 1e-3f && MathF.Abs(row - MathF.Round(row)) < 1e-3f,
                $"{item.SceneObject.Name} is off the cell grid at {upperLeft}");
            return $"{(int)MathF.Round(column)},{(int)MathF.Round(row)}";
        });
        Assert.Equal(expectedCells, string.Join(' ', actual));
    }

    [Fact]
    public void A_size_fitter_sizes_a_grid_to_its_rows_and_a_text_to_its_width()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var gridRect = Box(canvas, "grid", Vector2.Zero, new Vector2(450, 10));
        var grid = gridRect.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 5);
        grid.Padding = new RectOffset(5, 5, 8, 2);
        // Only the height is fitted; the width stays 450 and decides how many columns fit.
        gridRect.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 10; i++) new SceneObject($"item {i}", gridRect, ui: true);
        var label = Box(canvas, "label", Vector2.Zero, new Vector2(10, 30)).SceneObject.AddComponent<Text>();
        label.Value = "Play again";
        label.FontSize = 20;
        label.SceneObject.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        host.Step();

        // 440 units of room fit four 100-wide cells with 10 between, so ten items take three rows.
        Assert.Equal(new Vector2(450, 8 + 3 * 50 + 2 * 5 + 2), gridRect.Size);
        // Here only the width is fitted, so the label grows from 10 to the text's width and keeps
        // its height of 30.
        Assert.Equal(new Vector2(BuiltInFont.Width("Play again", 20), 30), label.RectTransform!.Size);
    }
}
