using Engine.Animation;

namespace Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's placement: rotated and scaled by the transform (a negative
/// scale mirrors), tinted by Color. Sprites paint by sorting layer first, then by sorting order
/// inside a layer: higher paints later, so on top; equal orders paint in creation order. Animation clips can flip its frames and fade its colour.
/// </summary>
public sealed class SpriteRenderer : Component, IAnimatedSprite, IAnimatedColor
{
    private Sprite? m_sprite;
    // Animators that hold a frame between keys without writing it again: told of every write.
    [NotCloned] private Animator[] m_posers = [];

    public Sprite? Sprite
    {
        get => m_sprite;
        set
        {
            m_sprite = value;
            for (var i = 0; i < m_posers.Length; i++) m_posers[i].PoseTargetsChanged();
        }
    }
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

    internal void AddPoser(Animator animator)
    {
        if (Array.IndexOf(m_posers, animator) < 0) m_posers = [.. m_posers, animator];
    }

    internal void RemovePoser(Animator animator)
    {
        if (Array.IndexOf(m_posers, animator) >= 0) m_posers = Array.FindAll(m_posers, a => a != animator);
    }
}
