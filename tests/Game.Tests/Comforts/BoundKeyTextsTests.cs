/*
 * Rebinds keys through the settings dialog, as a player would, and checks the texts that name
 * them: the home hint, the how-to-play pages, the fight badges and the controls tab. OpenControls,
 * Rebind and CloseSettings drive the dialogs; HomeHint, HowToPlayPage, SkillBadge and
 * SkillListBadge read what is shown. The home texts are read before PlayWithTheBomb starts a
 * fight, and the badges after it. Bindings and language are static state, so each test starts its
 * own GameHost and Dispose clears the language override.
 */
using Engine.Devices;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Tests.Home;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Comforts;

/// <summary>Every text that names a key the player can change names the key bound now, in the player's language.</summary>
public sealed class BoundKeyTextsTests : IDisposable
{
    private const int ControlsTab = 2;

    /// <summary>
    /// OVER_CURRENT lets the settings open on top of another dialog, which the paused fight needs.
    /// The half second gives the dialog time to open before its rows are used.
    /// </summary>
    private static ControlsPanel OpenControls(GameHost game)
    {
        DialogController.Ins.ShowDialog(DialogType.Settings, DialogShow.OVER_CURRENT);
        var settings = (SettingDialog)DialogController.Ins.current!;
        settings.SetCurrentTab(ControlsTab);
        game.Host.Run(0.5f);
        return settings.tabContents[ControlsTab]!.GetComponent<ControlsPanel>()!;
    }

    /// <summary>
    /// The click makes the row wait for a key, and the frame in between keeps click and key press
    /// apart. The check at the end makes a refused key fail here rather than as a puzzling text
    /// mismatch later.
    /// </summary>
    private static void Rebind(GameHost game, ControlsPanel panel, GameAction action, Key key)
    {
        panel.rows.Single(r => r.action == action).SceneObject.Click("KeyButton");
        game.Host.Step();
        game.Host.Press(key);
        Assert.Equal(key, KeyBindings.KeyOf(action));
    }

    private static void CloseSettings(GameHost game)
    {
        DialogController.Ins.CloseCurrentDialog();
        game.Host.Run(0.5f);
    }

    private static string HomeHint(GameHost game) => game.Host.Runtime.FindActive<ControlsHint>()!.label!.Value;

    /// <summary>
    /// This show mode yields to a dialog already open, so settings must be closed first. The text
    /// is copied before the dialog is closed again.
    /// </summary>
    private static string HowToPlayPage(GameHost game, int page)
    {
        DialogController.Ins.ShowDialog(DialogType.HowToPlay, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        game.Host.Run(0.5f);
        var text = DialogController.Ins.current!.SceneObject.Named("Page" + page).Named("Text").GetComponent<Text>()!.Value;
        CloseSettings(game);
        return text;
    }

    private static string SkillBadge(GameHost game) => game.Host.Runtime.FindActive<SkillButton>()!.keyName!.label!.Value;

    /// <summary>
    /// Raises the player to the highest level that any skill asks for, so that none is locked. This
    /// comes before PlayGame, so the fight starts with that level.
    /// </summary>
    private static void PlayWithTheBomb(GameHost game)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.items.Max(item => item!.playerLevel);
        GameManager.Ins.PlayGame();
        game.Host.Run(0.5f);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Drag the stick or use IASD / arrow keys", "use IASD", "Shift drops the bomb", "(Y)", "Shift")]
    [InlineData(SystemLanguage.French, "Tire le stick ou utilise IASD / les flèches", "utilise IASD", "Maj lâche la bombe", "(Y)", "Maj")]
    [InlineData(SystemLanguage.German, "Ziehe den Steuerknüppel oder nutze IASD / die Pfeiltasten", "IASD oder", "Umsch wirft die Bombe", "(Y)", "Umsch")]
    [InlineData(SystemLanguage.Spanish, "Arrastra el joystick o usa IASD / las flechas del teclado", "usa IASD", "Mayús lanza la bomba", "(Y)", "Mayús")]
    public void The_hints_and_the_badge_name_the_keys_chosen_in_the_controls_tab(SystemLanguage language, string hint, string move, string bomb, string upgrade, string badge)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.MoveUp, Key.I);
        Rebind(game, panel, GameAction.Skill1, Key.LeftShift);
        Rebind(game, panel, GameAction.Upgrade, Key.Y);
        CloseSettings(game);

        Assert.Equal(hint, HomeHint(game));
        var grow = HowToPlayPage(game, 3);
        // The page may break a line inside the phrase, so line breaks count as spaces.
        Assert.Contains(bomb, grow.Replace('\n', ' '));
        Assert.Contains(upgrade, grow);
        Assert.Contains(move, HowToPlayPage(game, 0));

        PlayWithTheBomb(game);
        Assert.Equal(badge, SkillBadge(game));
    }

    [Fact]
    public void A_rebinding_or_a_reset_under_a_paused_fight_shows_on_the_badges_at_once()
    {
        using var game = new GameHost();
        PlayWithTheBomb(game);
        Assert.Equal("B", SkillBadge(game));
        game.Host.Press(Key.P);
        // Makes sure the fight really is paused; otherwise the checks below would cover a running
        // one.
        Assert.IsType<PauseDialog>(DialogController.Ins.current);

        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.Skill1, Key.E);
        Rebind(game, panel, GameAction.SkillList, Key.Tab);
        // Read while the settings are still open over the pause, so the badges cannot rely on a
        // dialog closing or the fight resuming to refresh.
        Assert.Equal("E", SkillBadge(game));
        Assert.Equal("Tab", SkillListBadge(game).label!.Value);

        panel.SceneObject.Click("ResetButton");
        game.Host.Step();
        // B and K are the default keys of these two actions.
        Assert.Equal("B", SkillBadge(game));
        Assert.Equal("K", SkillListBadge(game).label!.Value);
    }

    [Fact]
    public void The_hints_go_back_to_the_default_keys_after_a_reset()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.MoveLeft, Key.J);
        Rebind(game, panel, GameAction.Skill1, Key.E);
        CloseSettings(game);
        // J takes the second place, the one for left: WASD becomes WJSD.
        Assert.Equal("Drag the stick or use WJSD / arrow keys", HomeHint(game));

        panel = OpenControls(game);
        panel.SceneObject.Click("ResetButton");
        CloseSettings(game);

        Assert.Equal("Drag the stick or use WASD / arrow keys", HomeHint(game));
        Assert.Contains("B drops the bomb", HowToPlayPage(game, 3).Replace('\n', ' '));
    }

    [Fact]
    public void A_language_switch_renames_the_keys_on_the_badges_and_in_the_controls_tab()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.Back, Key.Q);
        Rebind(game, panel, GameAction.Skill1, Key.LeftControl);
        CloseSettings(game);
        PlayWithTheBomb(game);
        Assert.Equal("Ctrl", SkillBadge(game));

        // Switches the language of a running game, unlike the override that is set before a start.
        // The badge already on screen has one frame to rename its key.
        LocalizeBase.SetCurrentLanguage(SystemLanguage.German);
        game.Host.Step();

        Assert.Equal("Strg", SkillBadge(game));
        LocalizeBase.SetCurrentLanguage(SystemLanguage.French);
        panel = OpenControls(game);
        // Letters keep their US names: the language says nothing about the printed layout.
        Assert.Equal("Q", panel.rows.Single(r => r.action == GameAction.Back).keyText!.Value);
        Assert.Equal("W", panel.rows.Single(r => r.action == GameAction.MoveUp).keyText!.Value);
        Assert.Equal("Ctrl", panel.rows.Single(r => r.action == GameAction.Skill1).keyText!.Value);
        // Space is refused, so the row keeps waiting for no new binding here; what counts is that
        // the refusal names the key in French.
        panel.rows.Single(r => r.action == GameAction.Skill2).SceneObject.Click("KeyButton");
        game.Host.Step();
        game.Host.Press(Key.Space);
        Assert.Equal("Espace est réservée au jeu", panel.message!.Value);
    }

    [Fact]
    public void The_pad_hint_names_the_pad_button_chosen_for_the_bomb_and_an_unnamed_pad_in_the_players_language()
    {
        Device.LanguageOverride = SystemLanguage.French;
        using var temp = new TempFolder();
        // Every pad button has an action, so a store that swaps two is how the bomb gets another one.
        using (var first = new GameHost(folder: temp.Path))
        {
            // A stored line holds an action, its key and its pad button. Skill1 keeps B and takes
            // North, while Skill3 takes South, so no button is used twice. The second host reads
            // this from the same folder.
            first.Host.Runtime.Store.SetString(KeyBindings.StoreKey, "Skill1 B North\nSkill3 Digit3 South\n");
            first.Host.Step();
        }
        using var game = new GameHost(folder: temp.Path);
        Assert.Equal(PadButton.North, KeyBindings.PadOf(GameAction.Skill1));

        // The reported pad name has no Latin letters, and the hint is expected to use the general
        // French word "Manette" instead.
        game.Host.Runtime.Input.Pad.Connect("\u4e2d\u6587");
        game.Host.Step();

        Assert.Equal("Manette : stick pour courir, Start pour jouer, Haut pour la bombe", HomeHint(game));
    }

    /// <summary>
    /// Two rows per language, each with two different keys, as both are bound in the same game.
    /// </summary>
    public static TheoryData<SystemLanguage, Key, Key> LongNames()
    {
        var rows = new TheoryData<SystemLanguage, Key, Key>();
        foreach (var language in Localization.TestLanguages.All)
        {
            rows.Add(language, Key.LeftShift, Key.LeftControl);
            rows.Add(language, Key.Tab, Key.LeftShift);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(LongNames))]
    public void A_key_name_longer_than_a_letter_fits_its_badge_at_a_readable_size(SystemLanguage language, Key skillKey, Key listKey)
    {
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.Skill1, skillKey);
        Rebind(game, panel, GameAction.SkillList, listKey);
        CloseSettings(game);
        PlayWithTheBomb(game);

        Assert.Equal(KeyNames.Of(skillKey), SkillBadge(game));
        Assert.Equal(KeyNames.Of(listKey), SkillListBadge(game).label!.Value);
        foreach (var text in new[] { game.Host.Runtime.FindActive<SkillButton>()!.keyName!.label!, SkillListBadge(game).label! })
        {
            // Lines are measured at the size the text was shrunk to, against the width of its own
            // box. The size check after it stops a fit reached by tiny print: a nominal size of 20
            // may go down to 11.
            var width = text.RectTransform!.LocalRect.Size.X;
            Assert.All(text.FittedLines, line => Assert.True(BuiltInFont.Width(line, text.FittedFontSize) <= width + 0.05f, $"'{line}' is wider than its {width} badge"));
            Assert.True(text.FittedFontSize >= text.FontSize * 0.55f, $"'{text.Value}' shrinks to {text.FittedFontSize}");
        }
        // The skill list button's caption makes room for a wider badge.
        var list = SkillListBadge(game);
        var caption = list.beside!;
        // Compares the plate's right edge with the caption's left edge, allowing a hundredth of a
        // unit for rounding.
        Assert.True(list.plate!.GetWorldCorners()[2].X <= caption.GetWorldCorners()[0].X + 0.01f, "the badge runs into the caption");
        var words = caption.SceneObject.GetComponent<Text>()!;
        // A caption that gives up room could overflow its narrower box, so its lines are measured
        // too.
        Assert.All(words.FittedLines, line => Assert.True(BuiltInFont.Width(line, words.FittedFontSize) <= caption.LocalRect.Size.X + 0.05f, $"'{line}' is wider than its caption"));
    }

    /// <summary>
    /// Several labels can be active at once, so the action picks the right one; Single fails if
    /// there is none or more than one.
    /// </summary>
    private static BindingLabel SkillListBadge(GameHost game) =>
        game.Host.Runtime.FindAllActive<BindingLabel>().Single(b => b.action == GameAction.SkillList);

    public void Dispose() => Device.LanguageOverride = null;
}
