using Engine.Input;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// Short names of keys and pad buttons as the controls list, the badges and the hints show them,
/// in the player's language. Letter keys keep their US names in every language: keys are read by
/// their place on the keyboard and the window cannot tell which layout is printed on it, while the
/// language says nothing about the keyboard (a French player may type on QWERTY).
/// </summary>
public static class KeyNames
{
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
        _ => key.ToString(),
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
}
