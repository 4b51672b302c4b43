using Engine;
using Engine.Input;
using Engine.Rendering;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// Short names of keys and pad buttons as the controls list, the badges and the hints show them,
/// in the player's language. Keys are read by their place on the keyboard, so a letter key is
/// named by what the keyboard most players of the language have prints there (the table's
/// <see cref="LettersKey"/>: the letters A to Z of a US keyboard, in order, as that keyboard labels them).
/// </summary>
public static class KeyNames
{
    public const string LettersKey = "key_letters_txt";
    private const string UsLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ";

    private static string? s_checkedLetters;
    private static string s_letters = UsLetters;

    public static string Of(Key key) => key switch
    {
        Key.Escape => Locale.Text("key_escape_txt"),
        Key.Enter => Locale.Text("key_enter_txt"),
        Key.Space => Locale.Text("key_space_txt"),
        Key.Up => Locale.Text("key_up_txt"),
        Key.Down => Locale.Text("key_down_txt"),
        Key.Left => Locale.Text("key_left_txt"),
        Key.Right => Locale.Text("key_right_txt"),
        Key.Tab => Locale.Text("key_tab_txt"),
        Key.LeftShift => Locale.Text("key_shift_txt"),
        Key.LeftControl => Locale.Text("key_ctrl_txt"),
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Alt Gr",
        >= Key.Digit1 and <= Key.Digit4 => ((int)(key - Key.Digit1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        >= Key.Digit5 and <= Key.Digit9 => ((int)(key - Key.Digit5) + 5).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Digit0 => "0",
        _ => Letter(key.ToString()),
    };

    /// <summary>Pad buttons go by their place on the pad, in the player's language.</summary>
    public static string Of(PadButton? button) => button is { } pad ? Locale.Text(PadKey(pad)) : "-";

    public static string PadKey(PadButton button) => button switch
    {
        PadButton.South => "pad_south_txt",
        PadButton.East => "pad_east_txt",
        PadButton.West => "pad_west_txt",
        PadButton.North => "pad_north_txt",
        PadButton.Start => "pad_start_txt",
        PadButton.Back => "pad_back_txt",
        PadButton.DPadUp => "pad_up_txt",
        PadButton.DPadDown => "pad_down_txt",
        PadButton.DPadLeft => "pad_left_txt",
        _ => "pad_right_txt",
    };

    /// <summary>A letter key by its label in the language's keyboard; F keys and other names stay as they are.</summary>
    private static string Letter(string name)
    {
        if (name.Length != 1 || name[0] is < 'A' or > 'Z') return name;
        var letters = Letters();
        return letters[name[0] - 'A'] == name[0] ? name : letters[name[0] - 'A'].ToString();
    }

    /// <summary>
    /// The table's letters, checked once per language: anything but 26 visible characters gives the
    /// US letters, with a warning. Before a table is loaded there are only the US letters.
    /// </summary>
    private static string Letters()
    {
        if (!Locale.CurrentLanguageStrings.TryGetValue(LettersKey, out var table)) return UsLetters;
        if (ReferenceEquals(table, s_checkedLetters)) return s_letters;
        s_checkedLetters = table;
        s_letters = table.Length == UsLetters.Length && table.All(c => c > ' ' && BuiltInFont.CanDraw(c)) ? table : UsLetters;
        if (s_letters != table)
            Log.Warning($"The language table '{Locale.TablePrefix}{Locale.CurrentLanguageName}' gives '{table}' for {LettersKey}, not 26 visible characters; the keys show their US letters.");
        return s_letters;
    }
}
