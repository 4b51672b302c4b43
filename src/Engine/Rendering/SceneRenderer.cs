using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fills one frame's draw list: the world's sprites through the main camera, then the overlays
/// (UI canvases) in their order, then the debug shapes when they are switched on, then the F3 panel. Hosts obtain
/// it with <c>runtime.System&lt;SceneRenderer&gt;()</c> and call it after each tick.
/// </summary>
public sealed class SceneRenderer : IRuntimeSystem
{
    private const float DebugLineThickness = 2f;

    private readonly HashSet<IOverlayRenderer> m_failedOverlays = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws the shapes that components report from OnDebugDraw over everything else.</summary>
    public bool DebugDrawEnabled { get; set; }

    public void Render(Runtime runtime, DrawList list)
    {
        list.Clear();
        var camera = runtime.FindActive<Camera>();
        list.Background = camera?.BackgroundColor ?? Color.Black;
        if (camera is not null) DrawSprites(runtime, camera, list);
        DrawOverlays(runtime, list);
        if (DebugDrawEnabled && camera is not null) DrawDebugShapes(runtime, camera, list);
        runtime.GetSystem<DebugOverlay>()?.Draw(list);
    }

    private static void DrawSprites(Runtime runtime, Camera camera, DrawList list)
    {
        var renderers = runtime.FindAllActive<SpriteRenderer>();
        renderers.Sort(static (a, b) => a.SortingOrder != b.SortingOrder
            ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.CreationOrder.CompareTo(b.CreationOrder));
        var toScreen = camera.WorldToScreenMatrix(list.ScreenSize);
        foreach (var renderer in renderers)
        {
            var command = SpriteQuad.Build(renderer, toScreen);
            if (command is not null && SpriteQuad.Overlaps(command, list.ScreenSize)) list.Add(command);
        }
    }

    private void DrawOverlays(Runtime runtime, DrawList list)
    {
        var overlays = runtime.Systems.OfType<IOverlayRenderer>().OrderBy(static o => o.OverlayOrder).ToArray();
        foreach (var overlay in overlays)
        {
            try
            {
                overlay.DrawOverlay(list);
            }
            catch (Exception e)
            {
                // Reported once: the overlay would fail the same way on every frame.
                if (m_failedOverlays.Add(overlay)) Log.Error($"Overlay {overlay.GetType().Name} failed to draw: {e}");
            }
        }
    }

    private static void DrawDebugShapes(Runtime runtime, Camera camera, DrawList list)
    {
        var shapes = runtime.CollectDebugShapes();
        var toScreen = camera.WorldToScreenMatrix(list.ScreenSize);
        var pixelsPerUnit = camera.PixelsPerUnit(list.ScreenSize);
        foreach (var circle in shapes.Circles)
            list.Add(new CircleCommand(Vector2.Transform(circle.Center, toScreen), circle.Radius * pixelsPerUnit, circle.Color, false));
        foreach (var line in shapes.Lines)
            list.Add(new LineCommand(Vector2.Transform(line.From, toScreen), Vector2.Transform(line.To, toScreen), DebugLineThickness, line.Color));
    }
}
