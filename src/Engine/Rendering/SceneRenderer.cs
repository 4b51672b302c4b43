using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Fills one frame's draw list: the world's sprites through the main camera, then the overlays
/// (UI canvases) in their order, then the debug shapes when they are switched on, then the F3 panel. Hosts obtain
/// it with <c>runtime.System&lt;SceneRenderer&gt;()</c> and call it after each tick.
/// </summary>
public sealed class SceneRenderer : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private const float DebugLineThickness = 2f;

    private static readonly Comparison<SpriteRenderer> s_paintOrder = static (a, b) =>
        a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
        : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
        : a.CreationOrder.CompareTo(b.CreationOrder);

    private readonly HashSet<IOverlayRenderer> m_failedOverlays = new(ReferenceEqualityComparer.Instance);
    // Rebuilt every frame; kept so that building the draw list allocates nothing.
    private readonly List<SpriteRenderer> m_renderers = new();
    private readonly List<IOverlayRenderer> m_overlays = new();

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

    private void DrawSprites(Runtime runtime, Camera camera, DrawList list)
    {
        runtime.FindAllActive(m_renderers);
        m_renderers.Sort(s_paintOrder);
        var toScreen = camera.WorldToScreenMatrix(list.ScreenSize);
        foreach (var renderer in m_renderers) SpriteQuad.AddTo(list, renderer, toScreen);
        m_renderers.Clear();
    }

    private void DrawOverlays(Runtime runtime, DrawList list)
    {
        // Overlays in their order, and in the order they were added when two share one.
        m_overlays.Clear();
        foreach (var system in runtime.Systems)
        {
            if (system is not IOverlayRenderer overlay) continue;
            var at = m_overlays.Count;
            while (at > 0 && m_overlays[at - 1].OverlayOrder > overlay.OverlayOrder) at--;
            m_overlays.Insert(at, overlay);
        }
        foreach (var overlay in m_overlays)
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
