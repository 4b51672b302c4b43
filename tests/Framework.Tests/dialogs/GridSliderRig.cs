/*
 * Builds a paged grid dialog in code and runs it in a headless runtime, so that tests can compare
 * positions and sizes with known numbers. The constructor starts the host, sets the screen size,
 * clones the template and steps one frame; a test then calls Draw before it looks at pages.
 * Template assembles the dialog with Box for its rectangles and Page for the page template. The
 * cell, spacing and padding values given to the grid settings must agree with the public
 * constants, which the tests use as expected results.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.UI;
using Tarn.GridSlider;

namespace Tarn.Tests.dialogs;

/// <summary>
/// A headless runtime with a live paged grid dialog: 100x80 cells, 10 apart, two columns, so a
/// full page of four is 210x170; side margins of 20 and 30, top 60, bottom 40. Frames are 0.02 s long.
/// </summary>
public sealed class GridSliderRig : IDisposable
{
    public const float Frame = 0.02f;
    /// <summary>
    /// Two 100-wide cells and one gap of 10; the height is likewise 80 + 10 + 80 = 170.
    /// </summary>
    public const float PageWidth = 210f;
    public const float PageHeight = 170f;
    public const int Left = 20;
    public const int Right = 30;
    public const int Top = 60;
    public const int Bottom = 40;
    /// <summary>
    /// Where a waiting page stands: 20 + 150 + 30 + 210 = 410 to the right, or the same distance to
    /// the left once it has been passed.
    /// </summary>
    public const float ParkedX = Left + 150 + Right + PageWidth;

    public GridSliderRig(int itemsPerPage = 4)
    {
        Host = new HeadlessHost(frameTime: Frame);
        Host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(1280, 720);
        Dialog = Runtime.Current.Clone(Template(itemsPerPage), Vector2.Zero, 0f).GetComponent<RecordingSlider>()!;
        Ui = Dialog.GetComponent<GridSliderUI>()!;
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public RecordingSlider Dialog { get; }
    public GridSliderUI Ui { get; }

    /// <summary>Draws the items and lets the pages be measured and placed.</summary>
    public void Draw(int items)
    {
        Dialog.DrawSlider(items, false);
        // Measuring and placing take some frames after the draw call, so positions read before
        // these steps may not be final.
        Host.Step(4);
    }

    public static Vector2 At(Component c) => ((RectTransform)c.Transform).AnchoredPosition;

    private static SceneObject Template(int itemsPerPage)
    {
        var root = SceneObject.CreateTemplate("Slider", ui: true);
        root.AddComponent<Canvas>();
        // The starting sizes of main and mask differ from the final 260x270 and 210x170, so a test
        // can tell whether the slider resized them.
        var main = Box("Main", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(400, 300));
        var mask = Box("Mask", main.Transform, new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        mask.AddComponent<RectMask>();
        var configs = Box("Configs", root.Transform, new Vector2(0.5f, 0.5f), Vector2.One).AddComponent<GridLayoutGroup>();
        // Inactive, so the group only supplies its settings and lays nothing out itself.
        configs.SceneObject.SetActive(false);
        configs.CellSize = new Vector2(100, 80);
        configs.Spacing = new Vector2(10, 10);
        configs.Constraint = GridConstraint.FixedColumnCount;
        configs.ConstraintCount = 2;
        configs.Padding = new RectOffset(Left, Right, Top, Bottom);

        var ui = root.AddComponent<GridSliderUI>();
        ui.configs = configs;
        ui.main = (RectTransform)main.Transform;
        ui.mask = (RectTransform)mask.Transform;
        ui.page = Page();
        // The buttons start under the root rather than under main, which lets a test see that the
        // slider moves them.
        ui.nextPageBtn = Box("Next", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 60)).AddComponent<Button>();
        ui.prevPageBtn = Box("Prev", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(60, 60)).AddComponent<Button>();
        ui.closeBtn = Box("Close", root.Transform, new Vector2(1, 1), new Vector2(50, 50)).AddComponent<Button>();

        var dialog = root.AddComponent<RecordingSlider>();
        dialog.enableAd = false;
        dialog.itemsPerPage = itemsPerPage;
        dialog.gridItem = SceneObject.CreateTemplate("Item", ui: true);
        return root;
    }

    private static GridSliderPageUI Page()
    {
        var page = SceneObject.CreateTemplate("Page", ui: true);
        // The content starts with no size, so any size found later comes from the layout.
        var content = Box("Content", page.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero);
        return GridSliderPageUI.AddTo(page, content);
    }

    /// <summary>
    /// Gives anchor and pivot the same point, so a zero position puts that point of the box on the
    /// same point of its parent. The cast needs the object to be created with ui: true.
    /// </summary>
    private static SceneObject Box(string name, Transform parent, Vector2 anchor, Vector2 size)
    {
        var obj = new SceneObject(name, parent, ui: true);
        var rect = (RectTransform)obj.Transform;
        rect.Anchor(anchor);
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        return obj;
    }

    public void Dispose() => Host.Dispose();
}
