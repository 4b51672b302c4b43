/*
 * Ends the clipping begun by the matching PushClipCommand; carries no data.
 */
namespace Engine.Rendering;

public sealed record PopClipCommand : DrawCommand;
