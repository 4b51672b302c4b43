namespace Brawlet.Desktop;

/// <summary>
/// Plays scripted keys against real time. A slow frame can jump over a short hold, so every
/// scripted key is held for at least the first frame at or after its start.
/// </summary>
internal sealed class KeyScript
{
    private readonly HashSet<ScriptedKey> m_pressed = new();

    public bool IsHeld(ScriptedKey key, double now)
    {
        if (now < key.Start) return false;
        var firstTime = m_pressed.Add(key);
        return firstTime || key.IsHeldAt(now);
    }
}
