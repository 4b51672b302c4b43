using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One pointer event as its receiver sees it. Canvas positions are in the units of the
/// receiver's canvas (origin lower-left, y up); screen positions are window pixels (origin
/// top-left, y down).
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The runtime has one pointer (the mouse or the first touch): always 0.</summary>
    public int PointerId { get; init; }

    public Vector2 Position { get; init; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; init; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; init; }

    public Vector2 ScreenPosition { get; init; }
    public Vector2 ScreenDelta { get; init; }
    public Vector2 PressScreenPosition { get; init; }

    /// <summary>The receiver's canvas, which the canvas positions are measured on.</summary>
    public Canvas? Canvas { get; init; }

    public bool Dragging { get; init; }

    /// <summary>The object that took the pointer-down (or would take the click).</summary>
    public SceneObject? PointerPress { get; init; }
    /// <summary>The object that drags with this pointer.</summary>
    public SceneObject? PointerDrag { get; init; }
    /// <summary>The topmost widget under the pointer now.</summary>
    public SceneObject? ObjectUnderPointer { get; init; }
}
