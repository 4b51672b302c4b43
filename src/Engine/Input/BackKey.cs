namespace Engine.Input;

/// <summary>The back key: Escape on a keyboard and back (select) on a gamepad, unless the game bound others.</summary>
public static class BackKey
{
    public static bool WentDown()
    {
        var input = Runtime.Current.Input;
        return Keyboard.WentDown(input.BackBinding) || (input.BackPadBinding is { } pad && Gamepad.WentDown(pad));
    }
}
