using Engine.Input;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>Reads the mouse (as one touch), the game's keys and the first gamepad into the runtime's input state.</summary>
internal static class InputPoller
{
    private static readonly (Key Key, KeyboardKey Device)[] s_keys = KeyboardKeys();

    private const int FirstPad = 0;

    // Raylib's own "pressed" test compares two polls, so a key that went down and up between them
    // only shows in its queue of presses; a short tap at a low frame rate lives there.
    private static readonly bool[] s_queuedPresses = new bool[(int)KeyboardKey.KeyboardMenu + 1];

    private static readonly (PadButton Button, GamepadButton Device)[] s_padButtons =
    [
        (PadButton.South, GamepadButton.RightFaceDown),
        (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft),
        (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.DPadUp, GamepadButton.LeftFaceUp),
        (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DPadRight, GamepadButton.LeftFaceRight),
    ];

    // Raylib keeps the mouse button's state only, with no queue of presses as for keys, so a click that goes
    // down and up between two frames (a quick touchpad tap) is filled in from the presses counted beside it.
    private static readonly PointerPressMerge s_pointerPress = new();

    /// <summary>
    /// Reads the devices; a scripted key counts as held as well, and <paramref name="quickPresses"/> are the
    /// left-button presses the display reported since the last frame.
    /// </summary>
    public static void Poll(InputState input, Func<Key, bool> scripted, int quickPresses)
    {
        var pointer = Raylib.GetMousePosition();
        var down = s_pointerPress.Next(quickPresses, Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.IsCursorOnScreen());
        input.SetPointer(pointer, down);
        TakeQueuedPresses();
        foreach (var (key, device) in s_keys)
        {
            var held = Raylib.IsKeyDown(device) || scripted(key);
            // A tap shorter than a frame is already up again; it still went down.
            if (!held && s_queuedPresses[(int)device]) input.SetKey(key, true);
            input.SetKey(key, held);
        }
        PollPad(input.Pad);
    }

    private static void TakeQueuedPresses()
    {
        Array.Clear(s_queuedPresses);
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            if (code > 0 && code < s_queuedPresses.Length) s_queuedPresses[code] = true;
    }

    /// <summary>Checked every frame, so a pad plugged in or pulled out mid-game is picked up at once.</summary>
    private static void PollPad(GamepadState pad)
    {
        if (!Raylib.IsGamepadAvailable(FirstPad))
        {
            if (pad.Connected) pad.Disconnect();
            return;
        }
        if (!pad.Connected) pad.Connect(Raylib.GetGamepadName_(FirstPad));
        // The device's y axis points down; ours points up.
        pad.SetStick(new System.Numerics.Vector2(
            Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(FirstPad, GamepadAxis.LeftY)));
        foreach (var (button, device) in s_padButtons)
        {
            // Pads are sampled once a frame, so there is no shorter press to catch.
            pad.SetButton(button, Raylib.IsGamepadButtonDown(FirstPad, device));
        }
    }

    /// <summary>
    /// The game's keys that the keyboard has, with their device keys. Plain loops: a query over these
    /// pairs would have the first frame compile a few dozen generic methods for one array.
    /// </summary>
    private static (Key Key, KeyboardKey Device)[] KeyboardKeys()
    {
        var keys = Enum.GetValues<Key>();
        var count = 0;
        foreach (var key in keys)
            if (ToDevice(key) != KeyboardKey.Null) count++;
        var pairs = new (Key Key, KeyboardKey Device)[count];
        count = 0;
        foreach (var key in keys)
            if (ToDevice(key) is var device && device != KeyboardKey.Null) pairs[count++] = (key, device);
        return pairs;
    }

    private static KeyboardKey ToDevice(Key key) => key switch
    {
        Key.Escape => KeyboardKey.Escape,
        Key.F1 => KeyboardKey.F1,
        Key.Enter => KeyboardKey.Enter,
        Key.Space => KeyboardKey.Space,
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.U => KeyboardKey.U,
        Key.O => KeyboardKey.O,
        Key.B => KeyboardKey.B,
        Key.F3 => KeyboardKey.F3,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Digit1 => KeyboardKey.One,
        Key.Digit2 => KeyboardKey.Two,
        Key.Digit3 => KeyboardKey.Three,
        Key.Digit4 => KeyboardKey.Four,
        Key.K => KeyboardKey.K,
        Key.H => KeyboardKey.H,
        Key.C => KeyboardKey.C,
        Key.E => KeyboardKey.E,
        Key.F => KeyboardKey.F,
        Key.G => KeyboardKey.G,
        Key.I => KeyboardKey.I,
        Key.J => KeyboardKey.J,
        Key.L => KeyboardKey.L,
        Key.M => KeyboardKey.M,
        Key.N => KeyboardKey.N,
        Key.P => KeyboardKey.P,
        Key.Q => KeyboardKey.Q,
        Key.R => KeyboardKey.R,
        Key.T => KeyboardKey.T,
        Key.V => KeyboardKey.V,
        Key.X => KeyboardKey.X,
        Key.Y => KeyboardKey.Y,
        Key.Z => KeyboardKey.Z,
        Key.Digit5 => KeyboardKey.Five,
        Key.Digit6 => KeyboardKey.Six,
        Key.Digit7 => KeyboardKey.Seven,
        Key.Digit8 => KeyboardKey.Eight,
        Key.Digit9 => KeyboardKey.Nine,
        Key.Digit0 => KeyboardKey.Zero,
        Key.Tab => KeyboardKey.Tab,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        _ => KeyboardKey.Null,
    };
}
