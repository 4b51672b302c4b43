using System.Numerics;
using Engine.Devices;
using Engine.UI;
using Tarn.Brawlet.Tests.Localization;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>Screens to lay the HUD out on, and world boxes of laid-out rectangles, for tests that check what covers what.</summary>
internal static class ScreenBoxes
{
    /// <summary>Every language at each window size, at 100 % and 150 % interface size.</summary>
    public static TheoryData<SystemLanguage, int, int, int> Screens(params (int Width, int Height)[] sizes)
    {
        var rows = new TheoryData<SystemLanguage, int, int, int>();
        foreach (var language in TestLanguages.All)
            foreach (var (width, height) in sizes)
                foreach (var percent in new[] { 100, 150 })
                    rows.Add(language, width, height, percent);
        return rows;
    }

    /// <summary>Lays the game's canvases out for a window of this size at this interface size.</summary>
    public static void Show(GameHost game, int width, int height, int percent)
    {
        var canvases = game.Host.Runtime.System<CanvasSystem>();
        canvases.ScreenSize = new Vector2(width, height);
        canvases.UiScale = percent / 100f;
        game.Host.Step();
    }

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
