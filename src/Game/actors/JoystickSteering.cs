using System.Numerics;
using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// An input device that steers the on-screen joystick as a finger would: it holds the knob where its
/// input says and lets go once when that input ends. A finger already dragging the knob wins.
/// </summary>
public abstract class JoystickSteering : Component
{
    public RockerControll? stick;
    private bool m_steering;

    protected override void OnFrame()
    {
        if (!stick.Exists() || stick.Dragging) return;
        if (KnobOffset(stick) is { } offset)
        {
            stick.HoldOffset(offset);
            m_steering = true;
        }
        else if (m_steering)
        {
            stick.Release();
            m_steering = false;
        }
    }

    /// <summary>Where the device puts the knob this frame; null while it is not steering.</summary>
    protected abstract Vector2? KnobOffset(RockerControll stick);
}
