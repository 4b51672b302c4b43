using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// Tells a label that names keys when to write them again: after a rebinding, a reset to the
/// defaults or a language switch. Two comparisons a frame, so a steady label costs nothing.
/// </summary>
public struct KeyNamesWatch
{
    private string? m_language;
    private int m_bindings;

    /// <summary>Whether the names may differ from the ones shown when it last said so (or it never did).</summary>
    public bool Changed()
    {
        var language = Locale.CurrentLanguageName;
        var bindings = KeyBindings.Version;
        if (ReferenceEquals(language, m_language) && bindings == m_bindings) return false;
        m_language = language;
        m_bindings = bindings;
        return true;
    }

    /// <summary>The label has just written the names of now: the next question compares against them.</summary>
    public void Shown()
    {
        m_language = Locale.CurrentLanguageName;
        m_bindings = KeyBindings.Version;
    }
}
