namespace Engine.Input;

/// <summary>Gamepad buttons by position, so every maker's pad reads the same: south is the bottom face button.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Start,
    Back,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
