/*
 * Forwards each read to the pad held by the current runtime's input, looked up anew on every call,
 * so no state is kept here.
 */
using System.Numerics;

namespace Engine.Input;

/// <summary>Gamepad state as component code reads it.</summary>
public static class Gamepad
{
    private static GamepadState Pad => Runtime.Current.Input.Pad;

    public static bool IsConnected => Pad.Connected;
    public static string Name => Pad.Name;
    public static Vector2 LeftStick => Pad.LeftStick;
    public static bool WentDown(PadButton button) => Pad.WentDown(button);
    public static bool IsHeld(PadButton button) => Pad.IsHeld(button);
}
