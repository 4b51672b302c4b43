namespace Brawlet.Desktop;

/// <summary>
/// Decides each frame whether the game's pointer is down, from the window's button state and the presses
/// a second connection to the display saw since the last frame. The window keeps only the button's state,
/// so a click that went down and up within one of its polls shows nowhere else: such a press holds the
/// pointer down for one frame, and the next frame gives the release.
/// </summary>
internal sealed class PointerPressMerge
{
    private bool m_deviceWasDown;
    private bool m_pressShown;
    private bool m_pressWaiting;

    /// <summary>
    /// The pointer's state for this frame. Presses while the window shows the button down, or did so a frame
    /// ago, are the window's own press seen a poll apart on the other connection; presses while the pointer is
    /// outside the window belong to whatever is under it.
    /// </summary>
    public bool Next(int rawPresses, bool deviceDown, bool overWindow)
    {
        var deviceSeesIt = deviceDown || m_deviceWasDown;
        m_deviceWasDown = deviceDown;
        if (deviceSeesIt)
        {
            m_pressShown = false;
            m_pressWaiting = false;
            return deviceDown;
        }
        // Several presses in one frame make one click, as several taps of a key in one frame make one press.
        if (rawPresses > 0 && overWindow) m_pressWaiting = true;
        // A press right after a shown one waits a frame, so the one before gets its release.
        var show = m_pressWaiting && !m_pressShown;
        if (show) m_pressWaiting = false;
        m_pressShown = show;
        return show;
    }
}
