/*
 * Pointer flags of a recorded frame, combined into one stored byte.
 */
namespace Engine.Replays;

[Flags]
public enum PointerBits : byte
{
    Held = 1,
    Pressed = 2,
    Released = 4,
}
