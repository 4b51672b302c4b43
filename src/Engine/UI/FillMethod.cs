namespace Engine.UI;

/// <summary>How an image shows less than all of itself as its fill amount drops.</summary>
public enum FillMethod
{
    /// <summary>Keeps the left part: the rectangle and the sprite are cut at the fill amount.</summary>
    Horizontal,
    /// <summary>A pie inscribed in the rectangle, growing clockwise from the top.</summary>
    Radial360,
}
