namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class JoystickTuning
{
    public float radius = 110f;
    public float baseSize = 240f;
    public float knobSize = 104f;
    public float marginX = 190f;
    public float marginY = 190f;
    public float elasticity = 0.08f;
    /// <summary>Gamepad stick tilts up to this share (0..1) count as the stick at rest.</summary>
    public float padDeadZone = 0.2f;
}
