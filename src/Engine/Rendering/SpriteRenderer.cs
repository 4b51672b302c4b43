using Engine.Animation;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's placement: rotated and scaled by the transform (a negative
/// scale mirrors), tinted by Color. Higher sorting orders paint later, so on top; equal orders
/// paint in creation order. Animation clips can flip its frames and fade its colour.
/// </summary>
public sealed class SpriteRenderer : Component, IAnimatedSprite, IAnimatedColor
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public int SortingOrder { get; set; }
    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Creation order, the tie-break between equal sorting orders.</summary>
    internal long CreationOrder => m_order;
}
