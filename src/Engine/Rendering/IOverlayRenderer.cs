namespace Engine.Rendering;

/// <summary>A runtime system that paints over the world (UI canvases), after the world sprites and before debug shapes.</summary>
public interface IOverlayRenderer
{
    /// <summary>Painting order among overlays; lower first.</summary>
    int OverlayOrder { get; }

    void DrawOverlay(DrawList list);
}
