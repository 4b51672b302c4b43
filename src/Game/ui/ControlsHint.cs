using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The home screen's controls line: the keyboard and mouse text, or, while a gamepad is
/// connected, the pad text with the pad's name in it, each naming the keys bound now. Follows
/// plugging, unplugging, rebinding and language changes.
/// </summary>
public class ControlsHint : Component
{
    public Text? label;
    public string keyboardKey = "";
    public string padKey = "";
    private KeyNamesWatch m_names;
    private string? m_shownPad;

    protected override void OnFrame()
    {
        if (!label.Exists()) return;
        var pad = Gamepad.IsConnected ? Gamepad.Name : "";
        if (!m_names.Changed() && pad == m_shownPad) return;
        m_shownPad = pad;
        label.Value = pad.Length == 0
            ? KeyTokens.Fill(Locale.Text(keyboardKey))
            : KeyTokens.Fill(Locale.Text(padKey)).Replace("{0}", Printable(pad), StringComparison.Ordinal);
    }

    public const string UnnamedPadKey = "pad_unnamed_txt";

    /// <summary>Pad names come from the system; only plain printable characters are kept, as the font draws those.</summary>
    private static string Printable(string name)
    {
        var chars = name.Where(c => c is >= ' ' and <= '~').ToArray();
        return chars.Length == 0 ? Locale.Text(UnnamedPadKey) : new string(chars);
    }
}
