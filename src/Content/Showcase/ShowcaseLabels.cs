using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>
/// Paints every active showcase label over the world, placed through the main camera and zoomed
/// with it, so a label keeps its size beside the sprites it names in any window.
/// </summary>
public sealed class ShowcaseLabels : IRuntimeSystem, IOverlayRenderer
{
    /// <summary>The screen the labels' sizes are given for.</summary>
    private static readonly Vector2 s_designScreen = new(1280, 720);

    public int OverlayOrder => 0;

    public void DrawOverlay(DrawList list)
    {
        var runtime = Runtime.Current;
        var camera = Camera.Main;
        if (camera is null) return;
        var metrics = runtime.System<TextMetrics>();
        var zoom = camera.PixelsPerUnit(list.ScreenSize) / camera.PixelsPerUnit(s_designScreen);
        foreach (var label in runtime.FindAllActive<ShowcaseLabel>())
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            var centre = camera.WorldToScreen(label.Transform.Position, list.ScreenSize);
            var size = label.PixelSize * zoom;
            var width = metrics.Width(label.Text, size);
            var topLeft = new Vector2(MathF.Round(centre.X - width / 2), MathF.Round(centre.Y - size / 2));
            list.Add(new TextCommand(label.Text, topLeft, size, label.Color));
        }
    }
}
