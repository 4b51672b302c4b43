/*
 * Checks that small glyphs never fall between pixel centres and vanish, by asking RaylibText for
 * the target rectangle and testing both its directions. It is plain arithmetic without a window. A
 * quad from 3.6 with length 0.5 would fail: the next centre is 4.5, but it ends at 4.1.
 */
using System.Numerics;
using Raylib_cs;

namespace Brawlet.Desktop.Tests;

public class SmallTextTests
{
    /// <summary>A pixel is painted only when its centre lies inside the quad.</summary>
    private static bool CoversAPixelCentre(float start, float length) => MathF.Ceiling(start - 0.5f) + 0.5f < start + length;

    [Theory]
    [InlineData(1, 5f)]
    [InlineData(1, 6.25f)]
    [InlineData(1, 9.4f)]
    [InlineData(2, 5f)]
    [InlineData(3, 6.25f)]
    public void Every_glyph_of_small_text_lands_on_at_least_one_pixel_however_the_pen_falls(int glyphWidth, float size)
    {
        var scale = size / Engine.Rendering.BuiltInFont.DesignSize;
        var source = new Rectangle(0, 0, glyphWidth, 10);
        // Steps of a hundredth cover every such offset within one pixel.
        for (var step = 0; step < 100; step++)
        {
            var pen = new Vector2(3 + step / 100f, 7 + step / 100f);
            var target = RaylibText.SmallGlyphTarget(pen, source, 0, 0, scale);
            Assert.True(CoversAPixelCentre(target.X, target.Width), $"a {glyphWidth} pixel glyph at size {size} drawn from x {pen.X} paints no column");
            Assert.True(CoversAPixelCentre(target.Y, target.Height), $"a glyph at size {size} drawn from y {pen.Y} paints no row");
        }
    }
}
