using Engine;

namespace Brawlet.ArtGen;

/// <summary>Pictures for the menus: a page mark and the music toggle's two faces.</summary>
internal static class MenuArt
{
    private static readonly Color s_noteEdge = Color.FromHex("#3A2208");
    private static readonly Color s_note = Color.FromHex("#FFF4D6");
    private static readonly Color s_slash = Color.FromHex("#E8504A");

    /// <summary>A round page mark; tinted by the screen that uses it.</summary>
    public static PixelCanvas Dot() => Sheet.Single(32, 32, cell => cell.Paint(Fields.Circle(16, 16, 14), Color.White, 1.5f));

    public static PixelCanvas MusicOn() => Sheet.Single(64, 64, cell => PaintNote(cell));

    /// <summary>The note, dimmed, with a red slash across it.</summary>
    public static PixelCanvas MusicOff() => Sheet.Single(64, 64, cell =>
    {
        PaintNote(cell);
        cell.Fade(0.55f);
        var slash = Fields.Capsule(12, 12, 52, 52, 4.5f);
        cell.Paint(slash.Grow(2.5f), s_noteEdge);
        cell.Paint(slash, s_slash);
    });

    /// <summary>Two heads joined by a beam, outlined so that it reads on light and dark plates.</summary>
    private static void PaintNote(Cell cell)
    {
        var note = Fields.Ellipse(20, 47, 8.5f, 6.5f).Turn(-0.35f, 20, 47)
            .Or(Fields.Ellipse(44, 41, 8.5f, 6.5f).Turn(-0.35f, 44, 41))
            .Or(Fields.Rect(25, 14, 30, 47))
            .Or(Fields.Rect(49, 8, 54, 41))
            .Or(Fields.Polygon((25, 14), (54, 8), (54, 17), (25, 23)));
        cell.Paint(note.Grow(2.5f), s_noteEdge);
        cell.Paint(note, s_note);
    }
}
