using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Tarn.Brawlet.Content.Showcase;

/// <summary>Paints every active showcase label over the world, placed through the main camera.</summary>
public sealed class ShowcaseLabels : IRuntimeSystem, IOverlayRenderer
{
    public int OverlayOrder => 0;

    public void DrawOverlay(DrawList list)
    {
        var runtime = Runtime.Current;
        var camera = Camera.Main;
        if (camera is null) return;
        var metrics = runtime.System<TextMetrics>();
        foreach (var label in runtime.FindAllActive<ShowcaseLabel>())
        {
            if (string.IsNullOrEmpty(label.Text)) continue;
            var centre = camera.WorldToScreen(label.Transform.Position, list.ScreenSize);
            var width = metrics.Width(label.Text, label.PixelSize);
            var topLeft = new Vector2(MathF.Round(centre.X - width / 2), MathF.Round(centre.Y - label.PixelSize / 2));
            list.Add(new TextCommand(label.Text, topLeft, label.PixelSize, label.Color));
        }
    }
}
