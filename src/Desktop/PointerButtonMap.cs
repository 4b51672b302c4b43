namespace Brawlet.Desktop;

/// <summary>
/// Which physical mouse button the display maps to the left one. Raw presses name the physical button,
/// before the mapping that swaps the buttons for a left-handed player; the window sees the mapped one.
/// </summary>
internal sealed class PointerButtonMap
{
    private const int LeftButton = 1;

    // Logical button of each physical one, from button 1 on; 0 turns a button off. Empty: unmapped.
    private byte[] m_logical = [];

    public void Set(ReadOnlySpan<byte> logical) => m_logical = logical.ToArray();

    /// <summary>Whether a press of this physical button is a left click.</summary>
    public bool IsLeft(int physical) =>
        physical >= 1 && physical <= m_logical.Length ? m_logical[physical - 1] == LeftButton : physical == LeftButton;
}
