using System.Numerics;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>World boxes of laid-out rectangles, for tests that check what covers what on the HUD.</summary>
internal static class ScreenBoxes
{
    public static (Vector2 Min, Vector2 Max) Bounds(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>The area two rectangles share; zero for rectangles that only touch or lie apart.</summary>
    public static float Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        var size = Vector2.Min(a.Max, b.Max) - Vector2.Max(a.Min, b.Min);
        return size.X > 0 && size.Y > 0 ? size.X * size.Y : 0f;
    }

    public static bool Within((Vector2 Min, Vector2 Max) box, (Vector2 Min, Vector2 Max) screen) =>
        box.Min.X >= screen.Min.X && box.Max.X <= screen.Max.X && box.Min.Y >= screen.Min.Y && box.Max.Y <= screen.Max.Y;
}
