using System.Numerics;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>
/// The gamepad's left stick drives the same joystick a finger would: the tilt past the dead zone,
/// rescaled to 0..1, is the knob's share of the radius. Unplugging the pad lets the knob go.
/// </summary>
public class PadStick : JoystickSteering
{
    /// <summary>Tilts up to this much (0..1) count as the stick at rest.</summary>
    public float deadZone;

    protected override Vector2? KnobOffset(RockerControll stick) =>
        KnobOffset(Gamepad.LeftStick, deadZone, stick.mRadius) is var offset && offset != Vector2.Zero ? offset : null;

    /// <summary>The knob offset for a stick tilt: zero inside the dead zone, then growing evenly to the full radius.</summary>
    public static Vector2 KnobOffset(Vector2 tilt, float deadZone, float radius)
    {
        var zone = float.IsFinite(deadZone) ? Math.Clamp(deadZone, 0f, 0.95f) : 0f;
        var amount = MathF.Min(tilt.Length(), 1f);
        if (!(amount > zone)) return Vector2.Zero;
        var share = (amount - zone) / (1f - zone);
        return Direction.Normalized(tilt) * (share * radius);
    }
}
