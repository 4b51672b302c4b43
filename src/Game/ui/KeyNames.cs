using Engine.Input;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>Short names of keys and pad buttons as the controls list and the skill buttons show them.</summary>
public static class KeyNames
{
    public static string Of(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Space => "Space",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.LeftAlt => "Alt",
        Key.RightAlt => "Alt Gr",
        Key.LeftShift => "Shift",
        Key.LeftControl => "Ctrl",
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
