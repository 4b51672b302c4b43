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

    /// <summary>The key that counts as the back key; the game may give it another.</summary>
    public Key BackBinding { get; set; } = Key.Escape;

    /// <summary>The pad button that counts as back, or none.</summary>
    public PadButton? BackPadBinding { get; set; } = PadButton.Back;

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

    /// <summary>The held keys, or the keys that went down this frame, as bits by key number.</summary>
    public ulong KeyBits(bool wentDown)
    {
        var bits = 0UL;
        foreach (var key in wentDown ? m_pressed : m_held) bits |= 1UL << (int)key;
        return bits;
    }

    /// <summary>Puts back a frame's keys as <see cref="KeyBits"/> gave them.</summary>
    public void SetKeyBits(ulong held, ulong wentDown)
    {
        m_held.Clear();
        m_pressed.Clear();
        for (var key = 0; key < 64; key++)
        {
            if ((held & (1UL << key)) != 0) m_held.Add((Key)key);
            if ((wentDown & (1UL << key)) != 0) m_pressed.Add((Key)key);
        }
    }

    /// <summary>Puts back a frame's pointer exactly, edges included.</summary>
    public void SetPointerState(Vector2 position, bool held, bool pressed, bool released)
    {
        PointerPosition = position;
        PointerHeld = held;
        PointerPressed = pressed;
        PointerReleased = released;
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
