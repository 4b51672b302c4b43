/*
 * Opens the settings window with the O key in a headless game and checks tab switching, language
 * choice and the music toggle. Open hands each test the live SettingDialog; the tests then click
 * objects by name and compare the dialog's fields with the state behind them, namely the store,
 * the current locale and the AudioController.
 */
using Engine;
using Engine.Devices;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Home;

public class TabbedSettingsTests
{
    /// <summary>
    /// Half a second passes before the dialog is read, and the type assertion fails the test here
    /// if O opened nothing or something else.
    /// </summary>
    private static SettingDialog Open(GameHost game)
    {
        game.Host.Press(Key.O);
        game.Host.Run(0.5f);
        return Assert.IsType<SettingDialog>(DialogController.Ins.current);
    }

    /// <summary>
    /// One flag per tab in tab order, so comparing the whole array also proves that no second tab
    /// stayed active.
    /// </summary>
    private static bool[] ActiveTabs(SettingDialog dialog) => dialog.tabContents.Select(c => c!.ActiveSelf).ToArray();

    [Fact]
    public void The_window_opens_on_the_sound_tab_and_tab_buttons_and_arrow_keys_switch_tabs()
    {
        using var game = new GameHost();
        var dialog = Open(game);
        Assert.Equal(new[] { true, false, false, false }, ActiveTabs(dialog));

        dialog.SceneObject.Click("Tab2");
        Assert.Equal(new[] { false, false, true, false }, ActiveTabs(dialog));
        Assert.Equal(KeyBindings.Actions.Length, dialog.tabContents[2]!.GetComponentsInChildren<ControlRow>().Count);
        // The chosen tab's button is drawn untinted in white; any other colour marks a button as
        // not chosen.
        Assert.Equal(Color.White, dialog.SceneObject.Named("Tab2").GetComponent<Image>()!.Color);
        Assert.NotEqual(Color.White, dialog.SceneObject.Named("Tab0").GetComponent<Image>()!.Color);

        // Going right wraps: from tab 2 to 3, then to 0.
        game.Host.Press(Key.Right);
        game.Host.Press(Key.Right);
        Assert.Equal(new[] { true, false, false, false }, ActiveTabs(dialog));
        // Going left wraps as well: from tab 0 to 3, then to 2.
        game.Host.Press(Key.Left);
        game.Host.Press(Key.Left);
        Assert.Equal(2, dialog.currentTab);
    }

    [Fact]
    public void The_language_tab_lists_every_table_there_is_and_a_choice_applies_at_once_and_is_remembered()
    {
        using var game = new GameHost();
        var dialog = Open(game);
        dialog.SceneObject.Click("Tab1");
        var choices = dialog.tabContents[1]!.GetComponentsInChildren<LanguageButton>();
        // Compares the sequences, so the buttons must also stand in the order in which the tables
        // are listed.
        Assert.Equal(LanguageTables.Present().Select(t => t.Language), choices.Select(c => c.language));
        Assert.Contains(choices, c => c.language == SystemLanguage.French);

        dialog.SceneObject.Click("French");

        Assert.Equal("French", Locale.CurrentLanguageName);
        // The store keeps the enum's number, not the language's name.
        Assert.Equal((int)SystemLanguage.French, game.Host.Runtime.Store.GetInt(Locale.StoreKey));
        Assert.Equal("RÉGLAGES", dialog.title!.GetComponent<Text>()!.Value);
        // The home screen behind the open dialog must change too, without being reopened.
        Assert.Equal("JOUER", HomeInput.Home().Named("PlayButton").Named("Caption").GetComponent<Text>()!.Value);
        Assert.Equal(Color.White, dialog.SceneObject.Named("French").GetComponent<Image>()!.Color);
        Assert.NotEqual(Color.White, dialog.SceneObject.Named("English").GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_music_toggle_silences_the_music_and_brings_back_its_volume()
    {
        using var game = new GameHost();
        var audio = AudioController.Ins;
        var dialog = Open(game);
        var toggle = dialog.musicToggle!;
        Assert.True(toggle.IsOn);
        // Remembered before the click, because switching back on has to restore this very volume
        // and not a fixed one.
        var volume = audio.musicVolume;

        dialog.SceneObject.Click("MusicToggle");
        Assert.False(toggle.IsOn);
        Assert.Equal(0f, audio.musicVolume);
        // Checks the playing source as well as the setting, since the setting alone would not
        // prove silence.
        Assert.Equal(0f, audio.musicAus!.Volume);
        Assert.Equal(0f, dialog.musicSlider!.Value);
        Assert.Same(toggle.off, toggle.GetComponent<Image>()!.Sprite);

        dialog.SceneObject.Click("MusicToggle");
        Assert.True(toggle.IsOn);
        Assert.Equal(volume, audio.musicVolume);
        Assert.Same(toggle.on, toggle.GetComponent<Image>()!.Sprite);

        // The link works the other way too: dragging the slider to 0 turns the toggle off, and any
        // volume above 0, here 0.6, turns it on.
        dialog.musicSlider.Value = 0f;
        Assert.False(toggle.IsOn);
        dialog.musicSlider.Value = 0.6f;
        Assert.True(toggle.IsOn);
    }
}
