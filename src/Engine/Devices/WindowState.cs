namespace Engine.Devices;

/// <summary>
/// What the host reports about its window: minimised and focused. While minimised the runtime
/// does not advance. Losing the focus is an edge that lasts until the end of the next frame that
/// runs, so a window that is minimised (and loses the focus with it) still reports it on return.
/// </summary>
public sealed class WindowState
{
    // Unknown until the host first says so: a window that starts without the focus has lost nothing.
    private bool? m_focused;

    public bool Minimized { get; private set; }
    public bool Focused => m_focused ?? true;
    /// <summary>The window went from focused to not focused since the last frame that ran.</summary>
    public bool FocusLost { get; private set; }

    public void SetMinimized(bool minimized) => Minimized = minimized;

    public void SetFocused(bool focused)
    {
        if (m_focused == true && !focused) FocusLost = true;
        m_focused = focused;
    }

    /// <summary>Whether the host has said anything about the focus yet.</summary>
    public bool FocusKnown => m_focused is not null;

    /// <summary>Puts back the state as a replay recorded it, edge included.</summary>
    public void Restore(bool minimized, bool? focused, bool focusLost)
    {
        Minimized = minimized;
        m_focused = focused;
        FocusLost = focusLost;
    }

    internal void EndFrame() => FocusLost = false;
}
