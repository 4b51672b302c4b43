namespace Engine.Input;

/// <summary>The keys the game and the hosts use. Escape is the back key.</summary>
public enum Key
{
    Escape,
    F1,
    Enter,
    Space,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    U,
    O,
    B,
    F3,
    F11,
    F12,
    LeftAlt,
    RightAlt,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    K,
    H,
}
