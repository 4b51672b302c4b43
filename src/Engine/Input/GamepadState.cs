using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The first gamepad as the host read it this frame. The stick is in -1..1 with y up, raw:
/// dead zones are the game's business. A pad that goes away reads as released and centred.
/// </summary>
public sealed class GamepadState
{
    private static readonly int s_buttonCount = Enum.GetValues<PadButton>().Length;

    private readonly bool[] m_held = new bool[s_buttonCount];
    private readonly bool[] m_pressed = new bool[s_buttonCount];

    public bool Connected { get; private set; }
    /// <summary>The pad's own name as the system reports it; empty when none is connected.</summary>
    public string Name { get; private set; } = "";
    public Vector2 LeftStick { get; private set; }

    public bool IsHeld(PadButton button) => Connected && m_held[Index(button)];
    public bool WentDown(PadButton button) => Connected && m_pressed[Index(button)];

    /// <summary>A pad is there; plugging one in mid-game is the same call.</summary>
    public void Connect(string name)
    {
        Connected = true;
        Name = string.IsNullOrWhiteSpace(name) ? "Gamepad" : name.Trim();
    }

    public void Disconnect()
    {
        Connected = false;
        Name = "";
        LeftStick = Vector2.Zero;
        Array.Clear(m_held);
        Array.Clear(m_pressed);
    }

    /// <summary>Sets the stick; each axis is kept within -1..1 and anything not a number reads as centred.</summary>
    public void SetStick(Vector2 stick) => LeftStick = new Vector2(Axis(stick.X), Axis(stick.Y));

    /// <summary>Sets a button for this frame; one that was up and is now held went down.</summary>
    public void SetButton(PadButton button, bool held)
    {
        var i = Index(button);
        if (held && !m_held[i]) m_pressed[i] = true;
        m_held[i] = held;
    }

    /// <summary>The held buttons, or the buttons that went down this frame, as bits by button number.</summary>
    public uint ButtonBits(bool wentDown)
    {
        var from = wentDown ? m_pressed : m_held;
        var bits = 0u;
        for (var i = 0; i < from.Length; i++)
            if (from[i]) bits |= 1u << i;
        return bits;
    }

    /// <summary>Puts back a frame's pad exactly as it was read, edges included.</summary>
    public void Restore(string? name, Vector2 stick, uint held, uint wentDown)
    {
        if (name is null)
        {
            Disconnect();
            return;
        }
        Connected = true;
        Name = name;
        SetStick(stick);
        for (var i = 0; i < m_held.Length; i++)
        {
            m_held[i] = (held & (1u << i)) != 0;
            m_pressed[i] = (wentDown & (1u << i)) != 0;
        }
    }

    internal void EndFrame() => Array.Clear(m_pressed);

    private static int Index(PadButton button) => (int)button;

    private static float Axis(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
}
