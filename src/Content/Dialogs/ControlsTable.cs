namespace Tarn.Brawlet.Content.Dialogs;

/// <summary>
/// The rows of the settings' controls tab: what a key does (a language-table key) and the keys,
/// either a language-table key (when the keys read differently per keyboard) or key names.
/// </summary>
public static class ControlsTable
{
    public static readonly (string Action, string Keys, bool KeysLocalized)[] Rows =
    {
        ("ctl_move_txt", "ctl_move_keys_txt", true),
        ("ctl_mouse_txt", "ctl_mouse_keys_txt", true),
        ("ctl_play_txt", "Enter / Space", false),
        ("ctl_upgrade_txt", "U", false),
        ("ctl_bomb_txt", "B / 1  2  3", false),
        ("ctl_skill_list_txt", "K", false),
        ("ctl_settings_txt", "O", false),
        ("ctl_help_txt", "H", false),
        ("ctl_back_txt", "Esc", false),
        ("ctl_fullscreen_txt", "F11 / Alt+Enter", false),
        ("ctl_screenshot_txt", "F12", false),
        ("ctl_overlay_txt", "F3", false),
        ("ctl_shapes_txt", "F1", false),
    };
}
