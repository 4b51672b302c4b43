namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class JoystickTuning
{
    public float radius;
    public float baseSize;
    public float knobSize;
    public float marginX;
    public float marginY;
    public float elasticity;
    /// <summary>Gamepad stick tilts up to this share (0..1) count as the stick at rest.</summary>
    public float padDeadZone;
}
