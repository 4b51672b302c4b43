using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as one picture, with a pivot and a size in world units.
/// A data asset, so clones of an object share its sprite instead of copying it.
/// </summary>
public sealed class Sprite : DataAsset
{
    public Sprite(Texture texture, RectI region, Vector2 pivot, float pixelsPerUnit, string name = "")
    {
        Texture = texture;
        Region = region;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        Name = name;
    }

    public Texture Texture { get; }
    /// <summary>Pixel rectangle in the texture, origin top-left.</summary>
    public RectI Region { get; }
    /// <summary>Pivot as a fraction of the region, (0,0) bottom-left.</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }

    /// <summary>Size in world units at scale one.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);
}
