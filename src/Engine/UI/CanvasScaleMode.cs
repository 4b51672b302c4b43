namespace Engine.UI;

/// <summary>How a canvas turns its reference resolution into a scale for the window. Every mode scales x and y alike.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blends between fitting the reference width (match 0) and the reference height (match 1).</summary>
    MatchWidthOrHeight,
    /// <summary>The canvas grows in one direction so that the whole reference area always fits in the window.</summary>
    Expand,
    /// <summary>The canvas shrinks in one direction so that the reference area always covers the window.</summary>
    Shrink,
}
