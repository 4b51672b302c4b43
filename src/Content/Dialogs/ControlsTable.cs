namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// The keys no one changes, on the controls tab's second view: what a key does (a language-table
/// key) and the keys, either a language-table key (when a key's name differs between languages) or key names.
/// </summary>
public static class ControlsTable
{
    public static readonly (string Action, string Keys, bool KeysLocalized)[] Rows =
    {
        ("ctl_mouse_txt", "ctl_mouse_keys_txt", true),
        ("ctl_play_txt", "ctl_play_keys_txt", true),
        ("ctl_settings_txt", "O", false),
        ("ctl_help_txt", "H", false),
        ("ctl_fullscreen_txt", "ctl_fullscreen_keys_txt", true),
        ("ctl_screenshot_txt", "F12", false),
        ("ctl_overlay_txt", "F3", false),
        ("ctl_shapes_txt", "F1", false),
    };
}
