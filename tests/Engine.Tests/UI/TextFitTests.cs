/*
 * Checks how a Text fits its box: it wraps between words at full size where that is enough,
 * shrinks where it is not, and is left alone for Overflow or a box without a width. Label builds a
 * canvas with one text, and a step of the host lays it out. The tests then read FittedLines and
 * FittedFontSize, or the drawn commands. Expected heights rest on one rule, that a line is as tall
 * as its font size.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class TextFitTests
{
    /// <summary>
    /// The expected line breaks depend on this exact wording and on its width in the built-in font:
    /// at size 32 it must be wider than 560, and its first five words must not be.
    /// </summary>
    private const string LongGerman = "Möchtest du das Spiel wirklich verlassen?";

    /// <summary>
    /// Makes a new canvas on each call, so two labels in one test do not share one. The window is
    /// 1280 by 720, which makes one canvas unit one pixel. The host must exist before the call.
    /// </summary>
    private static Text Label(string value, float size, Vector2 box, TextFit fit = TextFit.Wrap)
    {
        var canvas = Canvas(screen: new Vector2(1280, 720));
        var text = Box(canvas, "label", new Vector2(10, 10), box).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Fit = fit;
        return text;
    }

    /// <summary>
    /// Measures at the fitted size and not the requested one, so it gives the width as drawn. It
    /// needs at least one line, as Max throws on an empty list.
    /// </summary>
    private static float Widest(Text text) => text.FittedLines.Max(line => BuiltInFont.Width(line, text.FittedFontSize));

    [Fact]
    public void A_long_German_question_breaks_between_words_at_full_size_to_fit_its_box()
    {
        using var host = new HeadlessHost(seed: 1);
        var text = Label(LongGerman, 32, new Vector2(560, 70));
        Assert.True(BuiltInFont.Width(LongGerman, 32) > 560, "the test needs a text wider than its box");

        host.Step();

        Assert.Equal(["Möchtest du das Spiel wirklich", "verlassen?"], text.FittedLines);
        Assert.Equal(32, text.FittedFontSize);
        Assert.True(Widest(text) <= 560);
        // Two lines of 32 make 64, which the box's 70 holds, so there is no reason to shrink.
        Assert.Equal(64, text.PreferredHeight);
    }

    [Theory]
    [InlineData("EINSTELLUNGEN", 60, 300, 60, TextFit.Shrink)] // a one-line caption shrinks
    [InlineData("WAFFENVERBESSERUNG", 40, 300, 60, TextFit.Wrap)] // one word cannot break, so it shrinks
    [InlineData("Nochmal spielen", 44, 240, 90, TextFit.Shrink)] // a button caption stays on one line
    [InlineData(LongGerman, 32, 560, 40, TextFit.Wrap)] // two lines would be too tall for a one-line box
    public void A_text_that_cannot_break_enough_shrinks_until_it_fits(string value, float size, float width, float height, TextFit fit)
    {
        using var host = new HeadlessHost(seed: 1);
        var text = Label(value, size, new Vector2(width, height), fit);

        host.Step();

        Assert.True(text.FittedFontSize < size, $"drawn at {text.FittedFontSize}");
        // Half the requested size is the lowest that these cases may reach. The last case, for
        // example, has to stay between 16 and 32: two lines at 32 need 64, but the box is only 40
        // high.
        Assert.True(text.FittedFontSize >= size * 0.5f, $"drawn at {text.FittedFontSize}");
        Assert.True(Widest(text) <= width + 0.01f, $"{Widest(text)} wide in {width}");
        // The height is compared only when there are several lines; a single line is held to the
        // width alone. The 0.01 leaves room for float rounding.
        Assert.True(text.FittedLines.Count == 1 || text.FittedLines.Count * text.FittedFontSize <= height + 0.01f);
        if (fit == TextFit.Shrink) Assert.Single(text.FittedLines);
    }

    [Fact]
    public void Line_breaks_of_the_text_are_kept_and_each_line_wraps_on_its_own()
    {
        using var host = new HeadlessHost(seed: 1);
        // The box holds three lines of 32, which is 96 of its 200, so the size stays and only the
        // breaks are tested.
        var text = Label("Level up!\n" + LongGerman, 32, new Vector2(560, 200));

        host.Step();

        Assert.Equal(["Level up!", "Möchtest du das Spiel wirklich", "verlassen?"], text.FittedLines);
    }

    [Fact]
    public void Overflow_and_a_box_without_a_width_leave_the_text_as_it_is()
    {
        using var host = new HeadlessHost(seed: 1);
        // Both boxes are too small for the text, so it would wrap or shrink if the mode or the
        // missing width did not stop it.
        var overflowing = Label(LongGerman, 32, new Vector2(100, 30), TextFit.Overflow);
        var unsized = Label(LongGerman, 32, new Vector2(0, 0));

        host.Step();

        foreach (var text in new[] { overflowing, unsized })
        {
            Assert.Equal([LongGerman], text.FittedLines);
            Assert.Equal(32, text.FittedFontSize);
        }
    }

    [Fact]
    public void The_painter_draws_each_fitted_line_inside_the_box_at_the_fitted_size()
    {
        using var host = new HeadlessHost(seed: 1);
        var text = Label(LongGerman, 32, new Vector2(560, 70));
        text.Alignment = TextAnchor.MiddleCenter;
        host.Step();

        var lines = Render().Commands.OfType<TextCommand>().ToList();

        Assert.Equal(text.FittedLines, lines.Select(l => l.Text));
        Assert.All(lines, line =>
        {
            Assert.Equal(32, line.Size);
            // The box runs from x 10 to 570. A line that starts no further right than 570 less its
            // own width ends inside it.
            Assert.InRange(line.Position.X, 10, 10 + 560 - BuiltInFont.Width(line.Text, line.Size));
        });
    }

    [Fact]
    public void A_text_whose_height_follows_it_grows_by_whole_lines_at_full_size()
    {
        using var host = new HeadlessHost(seed: 1);
        // A height of 10 could not hold even one line at 32. The fitter has to raise the height to
        // suit the lines, instead of the text shrinking to suit the height.
        var text = Label(LongGerman, 32, new Vector2(300, 10));
        text.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        host.Step();
        var lines = text.FittedLines.Count;
        Assert.True(lines > 1);
        Assert.Equal(lines * 32, text.RectTransform!.Size.Y);

        text.Value = LongGerman + " " + LongGerman;
        host.Step();

        Assert.Equal(32, text.FittedFontSize);
        Assert.True(text.FittedLines.Count > lines);
        Assert.Equal(text.FittedLines.Count * 32, text.RectTransform.Size.Y);
    }

    [Fact]
    public void A_laid_out_text_costs_no_allocation_while_it_stays_the_same()
    {
        using var host = new HeadlessHost(seed: 1);
        var text = Label(LongGerman, 32, new Vector2(300, 200));
        host.Step();
        // Read once before counting, so that any work put off until the first read is not
        // measured.
        _ = text.FittedLines;
        text.Value = new string(LongGerman); // an equal text set again is no change

        // Counts this thread's allocations only, so tests running beside it do not disturb the
        // number. The difference is taken before the assertion, which may allocate by itself.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            _ = text.FittedLines;
            _ = text.FittedFontSize;
            _ = text.PreferredHeight;
            _ = text.PreferredWidth;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
