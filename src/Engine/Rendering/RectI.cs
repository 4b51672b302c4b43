/*
 * Carries a texture region in whole pixels, compared by value.
 */
namespace Engine.Rendering;

/// <summary>
/// Sizes are unchecked here; SpriteQuad skips zero or negative ones.
/// </summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
