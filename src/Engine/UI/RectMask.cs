namespace Engine.UI;

/// <summary>
/// Clips the drawing of its object's children to its rectangle, and keeps the pointer from
/// reaching the parts of them that are cut away. Its own object's pictures are not clipped.
/// </summary>
public sealed class RectMask : Component;
