using Engine.Animation;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's placement: rotated and scaled by the transform (a negative
/// scale mirrors), tinted by Color. Sprites paint by sorting layer first, then by sorting order
/// inside a layer: higher paints later, so on top; equal orders paint in creation order. Animation clips can flip its frames and fade its colour.
/// </summary>
public sealed class SpriteRenderer : Component, IAnimatedSprite, IAnimatedColor
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    /// <summary>The band the sprite paints in; every sprite of a lower layer lies under it, whatever its order.</summary>
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Mirrors the picture left to right about the pivot.</summary>
    public bool FlipX { get; set; }
    /// <summary>Mirrors the picture top to bottom about the pivot.</summary>
    public bool FlipY { get; set; }

    /// <summary>Creation order, the tie-break between equal sorting layers and orders.</summary>
    internal long CreationOrder => m_order;
}
