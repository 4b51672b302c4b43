/*
 * Measures the focus frame against the settings dialog's controls in world space. Bounds reduces a
 * set of rects to one upright box and Overlap compares two such boxes. The test turns to tab 2,
 * walks down its list and checks after each move that the frame stays off the control it has just
 * left.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>The focus frame marks one control without covering the controls packed around it.</summary>
public class FocusFramePlacementTests
{
    /// <summary>
    /// Starts from an inverted box so that the first corner sets both ends. An empty sequence
    /// returns that inverted box, which overlaps nothing.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(IEnumerable<RectTransform> rects)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var rect in rects)
        {
            foreach (var corner in rect.GetWorldCorners())
            {
                min = Vector2.Min(min, corner);
                max = Vector2.Max(max, corner);
            }
        }
        return (min, max);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not count as overlapping.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void Walking_down_the_key_list_the_frame_never_covers_the_key_above()
    {
        using var game = new GameHost();
        game.Host.Press(Key.O);
        game.Host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        game.Host.Press(Key.Right);
        game.Host.Press(Key.Right);
        game.Host.Run(0.2f);
        Assert.Equal(2, settings.currentTab);
        var focus = settings.GetComponent<DialogPadFocus>()!;
        // The first arrow only shows the frame, which gives the loop a focused control to start
        // from.
        game.Host.Press(Key.Down);

        var checkedRows = 0;
        for (var row = 0; row < 4; row++)
        {
            var above = focus.Focused!;
            game.Host.Press(Key.Down);
            game.Host.Step();
            var below = focus.Focused!;
            if (ReferenceEquals(above, below)) break;

            var frame = Bounds(focus.focusFrame!.SceneObject.GetComponentsInChildren<RectTransform>()
                .Where(rect => !ReferenceEquals(rect, focus.focusFrame)));
            Assert.False(Overlap(frame, Bounds(new[] { (RectTransform)above.Transform })),
                $"the frame on {below.SceneObject.Name} covers {above.SceneObject.Name}");
            checkedRows++;
        }
        // Fails when the focus never moved, since the loop would then have compared nothing.
        Assert.True(checkedRows > 0);
    }
}
