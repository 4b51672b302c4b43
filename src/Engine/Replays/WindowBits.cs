/*
 * Packs a replay frame's window state into one byte.
 */
namespace Engine.Replays;

[Flags]
public enum WindowBits : byte
{
    Minimized = 1,
    FocusKnown = 2,
    /// <summary>
    /// Replayed only when FocusKnown is set; otherwise focus restores as null.
    /// </summary>
    Focused = 4,
    FocusLost = 8,
}
