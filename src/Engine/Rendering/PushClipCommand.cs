using System.Numerics;

namespace Engine.Rendering;

/// <summary>Restricts later commands to a screen rectangle until the matching PopClip.</summary>
public sealed record PushClipCommand(Vector2 Position, Vector2 Size) : DrawCommand;
