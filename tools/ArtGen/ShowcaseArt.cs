using Engine;

namespace Brawlet.ArtGen;

/// <summary>
/// The showcase scene's placeholder pictures. The shapes are white or light grey so that a
/// sprite's colour tints them; the sheet has its own colours to show cells cut from a grid.
/// </summary>
internal static class ShowcaseArt
{
    private static readonly Color s_white = Color.White;
    private static readonly Color s_edge = new(0.72f, 0.72f, 0.76f);

    public static IEnumerable<(string FileName, PixelCanvas Picture)> All()
    {
        yield return ("square.png", Square());
        yield return ("disc.png", Disc());
        yield return ("arrow.png", Arrow());
        yield return ("floor.png", Floor());
        yield return ("sheet.png", Sheet());
    }

    private static PixelCanvas Square()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill(Shapes.RoundedRect(0, 0, 64, 64, 10), s_edge);
        canvas.Fill(Shapes.RoundedRect(5, 5, 59, 59, 6), s_white);
        return canvas;
    }

    private static PixelCanvas Disc()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill(Shapes.Disc(32, 32, 31.5f), s_edge);
        canvas.Fill(Shapes.Disc(32, 32, 26.5f), s_white);
        return canvas;
    }

    /// <summary>Points right, with a notch on its upper side so a mirror in either direction shows.</summary>
    private static PixelCanvas Arrow()
    {
        var canvas = new PixelCanvas(64, 32);
        canvas.Fill(Shapes.Rect(2, 11, 40, 21), s_white);
        canvas.Fill(Shapes.Polygon((38, 1), (63, 16), (38, 31)), s_white);
        canvas.Fill(Shapes.Rect(6, 4, 12, 11), s_edge);
        return canvas;
    }

    private static PixelCanvas Floor()
    {
        var canvas = new PixelCanvas(128, 128);
        canvas.Fill(Shapes.Rect(0, 0, 128, 128), new Color(0.16f, 0.18f, 0.22f));
        canvas.Fill(Shapes.Checker(16), new Color(0.2f, 0.23f, 0.28f));
        return canvas;
    }

    /// <summary>Four 32x32 cells in a row: disc, square, triangle, diamond.</summary>
    private static PixelCanvas Sheet()
    {
        var canvas = new PixelCanvas(128, 32);
        canvas.Fill(Shapes.Disc(16, 16, 13), Color.FromHex("#F2C14E"));
        canvas.Fill(Shapes.RoundedRect(32 + 4, 4, 32 + 28, 28, 4), Color.FromHex("#5FAD56"));
        canvas.Fill(Shapes.Polygon((64 + 16, 3), (64 + 29, 28), (64 + 3, 28)), Color.FromHex("#4D9DE0"));
        canvas.Fill(Shapes.Polygon((96 + 16, 2), (96 + 30, 16), (96 + 16, 30), (96 + 2, 16)), Color.FromHex("#E15554"));
        return canvas;
    }
}
