using System.Numerics;

namespace Engine.Input;

/// <summary>
/// What the host read from its devices for this frame. The pointer is in window pixels,
/// origin top-left; the desktop mouse acts as one touch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> m_held = new();
    private readonly HashSet<Key> m_pressed = new();

    public Vector2 PointerPosition { get; set; }
    public bool PointerHeld { get; set; }
    public bool PointerPressed { get; set; }
    public bool PointerReleased { get; set; }
    public GamepadState Pad { get; } = new();

    public bool IsHeld(Key key) => m_held.Contains(key);
    public bool WentDown(Key key) => m_pressed.Contains(key);

    /// <summary>Sets a key's state for this frame; a key that was up and is now held went down.</summary>
    public void SetKey(Key key, bool held)
    {
        if (held && !m_held.Contains(key)) m_pressed.Add(key);
        if (held) m_held.Add(key);
        else m_held.Remove(key);
    }

    /// <summary>A press the host has used for itself (Alt+Enter, say); the game does not see it go down.</summary>
    public void TakePress(Key key) => m_pressed.Remove(key);

    /// <summary>Moves the pointer and sets its button, deriving pressed and released for this frame.</summary>
    public void SetPointer(Vector2 position, bool held)
    {
        PointerPressed = held && !PointerHeld;
        PointerReleased = !held && PointerHeld;
        PointerHeld = held;
        PointerPosition = position;
    }

    /// <summary>A press and release that both fell within this frame (a quick tap): it went down and is up again.</summary>
    public void TapPointer(Vector2 position)
    {
        PointerPosition = position;
        PointerPressed = true;
        PointerReleased = true;
        PointerHeld = false;
    }

    /// <summary>Called by the runtime after a frame: edges last one frame.</summary>
    internal void EndFrame()
    {
        m_pressed.Clear();
        Pad.EndFrame();
        PointerPressed = false;
        PointerReleased = false;
    }
}
