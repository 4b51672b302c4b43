namespace Engine.Tests.Rendering;

/// <summary>Colours far enough apart that a draw list reads as which thing was drawn when.</summary>
internal static class PlainColors
{
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);
}
