/*
 * Tests that a language change reaches the labels on screen, the ones hidden at the time, the next
 * start and a reloaded scene. Start boots a whole game on a given store file, and the tests then
 * drive the dialogs and compare label texts with the table in play. Device.LanguageOverride stands
 * for the system language and is set before Start. It is static, so Dispose clears it after each
 * case along with the temp folder that holds the store.
 */
using Engine.Devices;
using Engine.Hosting;
using Tarn.Brawlet.Content;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public sealed class LanguageSwitchTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    [Theory]
    [InlineData(SystemLanguage.German, "Stufe 01", "ST 01", "EINSTELLUNGEN")]
    [InlineData(SystemLanguage.Spanish, "Nivel 01", "NV 01", "AJUSTES")]
    [InlineData(SystemLanguage.French, "Niveau 01", "NIV 01", "RÉGLAGES")]
    public void Switching_in_the_settings_mid_fight_changes_every_label_at_once_and_is_kept_for_the_next_start(
        SystemLanguage language, string level, string gunLevel, string settingsTitle)
    {
        // The system stays English for the whole test, so the second start can come up in the
        // other language only by way of the saved choice.
        Device.LanguageOverride = SystemLanguage.English;
        var store = Path.Combine(m_temp.Path, "prefs.json");
        // The block ends the first host before a second one opens the same store file.
        using (var host = Start(store))
        {
            GameManager.Ins.PlayGame();
            host.Run(1f);
            DialogController.Ins.ShowDialog((int)DialogType.Settings);
            host.Run(0.5f);

            LocalizeBase.SetCurrentLanguage(language);
            // One frame is all the labels get to follow the change, which is what "at once" means
            // in the test's name.
            host.Step();

            var hud = GameGUIManager.Ins;
            Assert.Equal(level, hud.levelCountingText!.Value);
            // The HUD's counters combine a translated word with a number, so they are checked
            // against literal texts and not through a table key.
            Assert.Equal(gunLevel, hud.gunLevelCountingText!.Value);
            var labels = host.Runtime.FindAllActive<Localize>();
            Assert.Contains(labels, label => label.text!.Value == settingsTitle);
            // Compares the label with the table after the same line break conversion; a raw table
            // text containing a backslash and n would not match.
            Assert.All(labels, label => Assert.Equal(LanguageTable.WithLineBreaks(Locale.CurrentLanguageStrings[label.localizationKey]), label.text!.Value));
        }

        using (Start(store))
        {
            Assert.Equal(language.ToString(), Locale.CurrentLanguageName);
        }
    }

    [Theory]
    [InlineData(SystemLanguage.English, "UP [200$]", "[ Max ]")]
    [InlineData(SystemLanguage.German, "KAUF [200$]", "[ Max ]")]
    [InlineData(SystemLanguage.French, "ACHAT [200$]", "[ Max ]")]
    [InlineData(SystemLanguage.Spanish, "MEJORA [200$]", "[ Máx ]")]
    public void The_gun_upgrade_caption_reads_in_the_language_in_play(SystemLanguage language, string buy, string top)
    {
        Device.LanguageOverride = language;
        using var host = Start(Path.Combine(m_temp.Path, "prefs.json"));
        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        // The stats are changed before the dialog opens, so that its first texts are built from a
        // level of 1 and a price of 200, giving "UP [200$]" in English.
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        stats.level = 1;
        stats.upgradePrice = 200;
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        host.Step();
        var dialog = Assert.IsType<GunUpgradeDialog>(DialogController.Ins.current);
        Assert.Equal(buy, dialog.upgradeBtnText!.Value);

        stats.level = stats.maxLevel;
        // The dialog is already open when the level jumps to the top, so it is told to rebuild its
        // texts.
        dialog.UpdateUI();
        Assert.Equal(top, dialog.upgradeBtnText!.Value);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Enter / Space", "F11 / Alt+Enter")]
    [InlineData(SystemLanguage.German, "Eingabe / Leertaste", "F11 / Alt+Eingabe")]
    [InlineData(SystemLanguage.French, "Entrée / Espace", "F11 / Alt+Entrée")]
    [InlineData(SystemLanguage.Spanish, "Intro / Espacio", "F11 / Alt+Intro")]
    public void The_other_keys_view_names_the_keys_in_the_language_in_play(SystemLanguage language, string play, string fullscreen)
    {
        Device.LanguageOverride = language;
        using var host = Start(Path.Combine(m_temp.Path, "prefs.json"));
        DialogController.Ins.ShowDialog((int)DialogType.Settings);
        host.Run(0.5f);
        var settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        // The tab is found by the panel it holds, not by a fixed position. Null contents are
        // skipped; if no tab matched, the index would be -1 and the lookup below would throw.
        var tab = Array.FindIndex(settings.tabContents, content => content?.GetComponent<ControlsPanel>() is not null);
        settings.SetCurrentTab(tab);
        host.Step();
        // The key names under test are on the panel's other view, so it has to be turned, and a
        // frame stepped, before the texts are collected.
        settings.tabContents[tab]!.GetComponent<ControlsPanel>()!.TurnView();
        host.Step();

        var shown = settings.SceneObject.GetComponentsInChildren<Engine.UI.Text>(false).Select(text => text.Value).ToList();
        Assert.Contains(play, shown);
        Assert.Contains(fullscreen, shown);
    }

    /// <summary>
    /// Texts out of sight while the language changes (the pause dialog under the settings, a tab
    /// seen before) read in the new language as soon as they are shown again.
    /// </summary>
    [Theory]
    [InlineData("pause under the settings")]
    [InlineData("tab seen before")]
    public void Texts_hidden_during_a_switch_read_in_the_new_language_when_shown_again(string hidden)
    {
        Device.LanguageOverride = SystemLanguage.English;
        using var host = Start(Path.Combine(m_temp.Path, "prefs.json"));
        GameManager.Ins.PlayGame();
        host.Run(1f);
        SettingDialog settings;
        if (hidden == "pause under the settings")
        {
            // The pause dialog is opened by its key and the settings from inside it, so that the
            // pause dialog lies underneath and can come back when the settings close.
            host.Tap(Engine.Input.Key.P);
            host.Run(0.5f);
            Assert.IsType<PauseDialog>(DialogController.Ins.current).OpenSettings();
            host.Run(0.5f);
            settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
        }
        else
        {
            DialogController.Ins.ShowDialog((int)DialogType.Settings);
            host.Run(0.5f);
            settings = Assert.IsType<SettingDialog>(DialogController.Ins.current);
            // Showing the last tab once and then leaving it gives its labels their English texts
            // before they are hidden. A tab that had not been opened yet would not test a stale
            // text.
            settings.SetCurrentTab(settings.tabButtons.Length - 1);
            host.Step();
            settings.SetCurrentTab(1);
            host.Step();
        }

        LocalizeBase.SetCurrentLanguage(SystemLanguage.German);
        host.Step();
        if (hidden == "pause under the settings")
        {
            settings.Close();
            host.Run(0.5f);
            Assert.IsType<PauseDialog>(DialogController.Ins.current);
        }
        else
        {
            settings.SetCurrentTab(settings.tabButtons.Length - 1);
            host.Step();
        }

        // Filters by ActiveInHierarchy so that labels under a hidden parent are left out; the
        // claim is about what the player sees again.
        var labels = host.Runtime.FindAllActive<Localize>().Where(label => label.SceneObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so the list must be shown to hold something.
        Assert.NotEmpty(labels);
        Assert.All(labels, label => Assert.Equal(LanguageTable.WithLineBreaks(Locale.CurrentLanguageStrings[label.localizationKey]), label.text!.Value));
    }

    [Fact]
    public void A_language_chosen_mid_fight_stays_through_a_restart_of_the_scene()
    {
        Device.LanguageOverride = SystemLanguage.English;
        using var host = Start(Path.Combine(m_temp.Path, "prefs.json"));
        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        LocalizeBase.SetCurrentLanguage(SystemLanguage.German);
        host.Step();

        // Reloads the scene inside the same host: its labels are built anew while the chosen
        // language has to carry over.
        Engine.Runtime.Current.LoadScene(SceneIndices.Game);
        host.Run(0.5f);

        Assert.Equal("German", Locale.CurrentLanguageName);
        Assert.Equal(SystemLanguage.German, Locale.PlayerLanguage);
        var labels = host.Runtime.FindAllActive<Localize>().Where(label => label.SceneObject.ActiveInHierarchy).ToList();
        // Finding the play caption shows that the home screen is back, and in German, though the
        // system language is still English.
        Assert.Contains(labels, label => label.localizationKey == "play_txt" && label.text!.Value == "SPIELEN");
        Assert.All(labels, label => Assert.Equal(LanguageTable.WithLineBreaks(Locale.CurrentLanguageStrings[label.localizationKey]), label.text!.Value));
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it. The step after the boot runs a first
    /// frame, so the scene is up before a test touches its managers.
    /// </summary>
    private HeadlessHost Start(string store)
    {
        var host = new HeadlessHost(3, storePath: store);
        GameBoot.Start(host.Runtime);
        host.Step();
        return host;
    }

    public void Dispose()
    {
        Device.LanguageOverride = null;
        m_temp.Dispose();
    }
}
