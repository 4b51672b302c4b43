using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The home screen's controls line: the keyboard and mouse text, or, while a gamepad is
/// connected, the pad text with the pad's name in it. Follows plugging, unplugging and language changes.
/// </summary>
public class ControlsHint : Component
{
    public Text? label;
    public string keyboardKey = "";
    public string padKey = "";
    private string? m_shownLanguage;
    private string? m_shownPad;

    protected override void OnFrame()
    {
        if (!label.Exists()) return;
        var pad = Gamepad.IsConnected ? Gamepad.Name : "";
        var language = Locale.CurrentLanguageName;
        if (ReferenceEquals(language, m_shownLanguage) && pad == m_shownPad) return;
        m_shownLanguage = language;
        m_shownPad = pad;
        label.Value = pad.Length == 0 ? Locale.Text(keyboardKey) : Locale.Text(padKey).Replace("{0}", Printable(pad), StringComparison.Ordinal);
    }

    /// <summary>Pad names come from the system; only plain printable characters are kept, as the font draws those.</summary>
    private static string Printable(string name)
    {
        var chars = name.Where(c => c is >= ' ' and <= '~').ToArray();
        return chars.Length == 0 ? "Gamepad" : new string(chars);
    }
}
