namespace Engine.Input;

/// <summary>The back key: Escape on a keyboard, back (select) on a gamepad.</summary>
public static class BackKey
{
    public static bool WentDown() => Keyboard.WentDown(Key.Escape) || Gamepad.WentDown(PadButton.Back);
}
