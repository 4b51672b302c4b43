using Engine;

namespace Brawlet.ArtGen;

/// <summary>Pictures of the pickups that have no HUD picture to borrow.</summary>
internal static class PickupArt
{
    private static readonly Tones s_case = Tones.Of("#FFFFFF", "#E6ECF2", "#A9B4C2");
    private static readonly Tones s_cross = Tones.Of("#C8FFB8", "#3ED35C", "#1E8C3C");
    private static readonly Color s_handle = Color.FromHex("#5B6478");

    /// <summary>A small white medkit with a carrying handle and a green cross, lit from the upper left.</summary>
    public static PixelCanvas Medkit() => Sheet.Single(48, 48, cell =>
    {
        var handle = Fields.Rect(15, 6, 33, 18, 5).Minus(Fields.Rect(19.5f, 10.5f, 28.5f, 18, 2));
        cell.Outlined(handle, s_handle);
        var box = Fields.Rect(5, 13, 43, 42, 6);
        cell.Toon(box, s_case, 3, 2.5f);
        cell.Gleam(box, Fields.Rect(8, 16, 40, 20, 2), Color.White);
        var cross = Fields.Rect(20, 18, 28, 38, 1.5f).Or(Fields.Rect(14, 24, 34, 32, 1.5f));
        cell.Toon(cross, s_cross, 2, 1.5f);
        cell.Gleam(cross, Fields.Rect(20, 18, 24, 24, 1).Or(Fields.Rect(14, 24, 20, 28, 1)), s_cross.Light);
    });
}
