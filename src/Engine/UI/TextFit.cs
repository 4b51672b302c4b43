namespace Engine.UI;

/// <summary>How a text keeps within its rectangle.</summary>
public enum TextFit
{
    /// <summary>Lines break between words to fit the width; when the lines are still too wide or too many for the height, the text shrinks.</summary>
    Wrap,
    /// <summary>One line by design (a caption, a counter): it never breaks, it shrinks until it fits.</summary>
    Shrink,
    /// <summary>Drawn at its size whatever the rectangle.</summary>
    Overflow,
}
