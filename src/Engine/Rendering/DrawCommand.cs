namespace Engine.Rendering;

/// <summary>
/// One piece of a frame's drawing, in screen pixels (origin top-left, y down). The runtime fills a
/// <see cref="DrawList"/> with them in painting order; the desktop backend paints it; tests can read it.
/// </summary>
public abstract record DrawCommand;
