namespace Engine.Input;

/// <summary>Key state as component code reads it.</summary>
public static class Keyboard
{
    public static bool WentDown(Key key) => Runtime.Current.Input.WentDown(key);
    public static bool IsHeld(Key key) => Runtime.Current.Input.IsHeld(key);
}
