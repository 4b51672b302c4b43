/*
 * Exercises the controls tab of the settings dialog, where a player gives actions new keys and pad
 * buttons. A test opens the panel with OpenControls, chooses a row and presses a key or button
 * through Rebind or RebindPad, then compares three things: the stored binding in KeyBindings, the
 * text in the row and the panel's message. Restart tests build a second host on the same folder to
 * see what was saved. Bindings, dialogs and the language override are static state, so the order
 * of building, acting and disposing hosts matters.
 */
using Engine.Devices;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Tests.Home;

namespace Tarn.Brawlet.Tests.Comforts;

public class RemapTests : IDisposable
{
    /// <summary>
    /// Index into the settings dialog's tabs and their contents; it has to follow the order of the
    /// tabs there.
    /// </summary>
    private const int ControlsTab = 2;

    /// <summary>
    /// Opens the settings, selects the controls tab and runs half a second before handing out the
    /// panel. The cast fails at once if another dialog is current, as can happen when one was
    /// already showing.
    /// </summary>
    private static ControlsPanel OpenControls(GameHost game)
    {
        DialogController.Ins.ShowDialog(DialogType.Settings, DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);
        var settings = (SettingDialog)DialogController.Ins.current!;
        settings.SetCurrentTab(ControlsTab);
        game.Host.Run(0.5f);
        return settings.tabContents[ControlsTab]!.GetComponent<ControlsPanel>()!;
    }

    /// <summary>
    /// Single throws when the action has no row or more than one, so each lookup also checks that
    /// rows are unique.
    /// </summary>
    private static ControlRow Row(ControlsPanel panel, GameAction action) => panel.rows.Single(r => r.action == action);

    /// <summary>Chooses the action's row, so the panel listens for the next key or pad button.</summary>
    private static void Listen(GameHost game, ControlsPanel panel, GameAction action)
    {
        Row(panel, action).SceneObject.Click("KeyButton");
        // The step after the click lets the panel begin listening before the key arrives; a press
        // in the same frame could be missed.
        game.Host.Step();
    }

    private static void Rebind(GameHost game, ControlsPanel panel, GameAction action, Key key)
    {
        Listen(game, panel, action);
        game.Host.Press(key);
    }

    [Fact]
    public void Every_action_is_listed_with_its_key_and_pad_button()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);

        // Compares the sequences in order, so a missing, doubled or misplaced row fails.
        Assert.Equal(KeyBindings.Actions, panel.rows.Select(r => r.action));
        Assert.Equal("P", Row(panel, GameAction.Pause).keyText!.Value);
        Assert.Equal(Tarn.Localization.Locale.Text("pad_start_txt"), Row(panel, GameAction.Pause).padText!.Value);
        Assert.Equal("Esc", Row(panel, GameAction.Back).keyText!.Value);
    }

    [Fact]
    public void A_new_key_replaces_the_old_one_at_once_and_the_shortcuts_follow_it()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);

        Rebind(game, panel, GameAction.Pause, Key.Q);
        Assert.Equal(Key.Q, KeyBindings.KeyOf(GameAction.Pause));
        Assert.Equal("Q", Row(panel, GameAction.Pause).keyText!.Value);
        // The new key must be taken as a binding only, leaving the settings window open.
        Assert.True(DialogController.Ins.IsDialogShowing(DialogType.Settings));
        DialogController.Ins.CloseCurrentDialog();
        game.Host.Run(0.5f);

        GameManager.Ins.PlayGame();
        game.Host.Step();
        // The old key is tried first and must open nothing; only then does the new one have to
        // open the pause.
        game.Host.Press(Key.P);
        Assert.False(DialogController.Ins.IsDialogShowing());
        game.Host.Press(Key.Q);
        Assert.IsType<PauseDialog>(DialogController.Ins.current);
    }

    [Fact]
    public void The_joystick_steers_with_the_chosen_keys_and_the_arrows()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        Rebind(game, panel, GameAction.MoveRight, Key.L);
        DialogController.Ins.CloseCurrentDialog();
        game.Host.Run(0.5f);
        // Without spawners, no spawned enemy can push or hurt the hero while his position is
        // measured.
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        var hero = GameManager.Ins.Player!;
        game.Host.Step();

        var start = hero.Transform.Position;
        game.Host.Runtime.Input.SetKey(Key.D, true);
        game.Host.Run(0.5f);
        game.Host.Runtime.Input.SetKey(Key.D, false);
        game.Host.Run(0.2f);
        // D steered right before the change, so half a second of holding it must now leave X the
        // same to one decimal. The extra 0.2 seconds after the release would also reveal a late
        // movement.
        Assert.Equal(start.X, hero.Transform.Position.X, 1);

        game.Host.Runtime.Input.SetKey(Key.L, true);
        game.Host.Run(0.5f);
        game.Host.Runtime.Input.SetKey(Key.L, false);
        // Held for the same half second, the new key has to move the hero by more than 0.5 units,
        // well beyond the tolerance above.
        Assert.True(hero.Transform.Position.X > start.X + 0.5f);
    }

    /// <summary>
    /// The last value is the action that already has the key, or None when the game reserves it. Up
    /// is refused for the upgrade because it also moves the hero up, although it is not the letter
    /// key shown for that action.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Pause, Key.D, GameAction.MoveRight)]
    [InlineData(GameAction.Upgrade, Key.Up, GameAction.MoveUp)]
    [InlineData(GameAction.Skill2, Key.Escape, GameAction.None)]
    [InlineData(GameAction.Skill3, Key.Enter, GameAction.None)]
    public void A_key_another_action_has_or_the_game_keeps_is_refused_with_a_message(GameAction action, Key key, GameAction owner)
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        var before = KeyBindings.KeyOf(action);

        Rebind(game, panel, action, key);

        Assert.Equal(before, KeyBindings.KeyOf(action));
        var message = panel.message!.Value;
        if (key == Key.Escape)
        {
            // Escape only stops the listening, and the window stays.
            Assert.Equal("", message);
            Assert.True(DialogController.Ins.IsDialogShowing(DialogType.Settings));
            return;
        }
        Assert.Contains(KeyNames.Of(key), message);
        // A taken key must be answered with its owner's name. A reserved key has no owner, so the
        // whole message is compared with its text after the key name is filled in.
        if (owner != GameAction.None) Assert.Contains(Tarn.Localization.Locale.Text(ControlRow.ActionKey(owner)), message);
        else Assert.Equal(Tarn.Localization.Locale.Text(ControlsPanel.ReservedKey).Replace("{0}", KeyNames.Of(key)), message);
    }

    private static void RebindPad(GameHost game, ControlsPanel panel, GameAction action, PadButton pad)
    {
        Listen(game, panel, action);
        game.Host.Press(pad);
    }

    [Fact]
    public void A_pad_button_another_action_has_swaps_the_two_and_the_message_says_who_got_the_other()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        game.Host.Runtime.Input.Pad.Connect("Test pad");

        // South belongs to the first skill and West to the second, so after this press each has
        // the other's button and none is lost.
        RebindPad(game, panel, GameAction.Skill2, PadButton.South);

        Assert.Equal(PadButton.South, KeyBindings.PadOf(GameAction.Skill2));
        Assert.Equal(PadButton.West, KeyBindings.PadOf(GameAction.Skill1));
        Assert.Equal(KeyNames.Of(PadButton.South), Row(panel, GameAction.Skill2).padText!.Value);
        Assert.Equal(KeyNames.Of(PadButton.West), Row(panel, GameAction.Skill1).padText!.Value);
        Assert.Contains(Tarn.Localization.Locale.Text(ControlRow.ActionKey(GameAction.Skill1)), panel.message!.Value);
        Assert.Contains(KeyNames.Of(PadButton.West), panel.message.Value);

        // The home screen's pad hint names the bomb's new button.
        DialogController.Ins.CloseCurrentDialog();
        game.Host.Run(0.5f);
        var hint = game.Host.Runtime.FindActive<ControlsHint>()!.label!.Value;
        Assert.Contains(KeyNames.Of(PadButton.West), hint);
        Assert.DoesNotContain(KeyNames.Of(PadButton.South), hint);
    }

    /// <summary>
    /// The button named in the message need not be the one pressed. Pressing South for the pause
    /// names Start, the button the pause must keep; pressing Back for moving up names DPadUp and
    /// the back action.
    /// </summary>
    [Theory]
    [InlineData(GameAction.Skill1, PadButton.Start, PadBindOutcome.Kept, PadButton.Start, GameAction.None)]
    [InlineData(GameAction.Pause, PadButton.South, PadBindOutcome.Kept, PadButton.Start, GameAction.None)]
    [InlineData(GameAction.Back, PadButton.South, PadBindOutcome.MenusUse, PadButton.South, GameAction.Back)]
    [InlineData(GameAction.MoveUp, PadButton.Back, PadBindOutcome.MenusUse, PadButton.DPadUp, GameAction.Back)]
    public void A_pad_button_the_game_keeps_or_the_menus_need_is_refused_with_a_message(
        GameAction action, PadButton pressed, PadBindOutcome outcome, PadButton named, GameAction refused)
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        game.Host.Runtime.Input.Pad.Connect("Test pad");

        RebindPad(game, panel, action, pressed);

        // Tests the whole set of bindings, so a refusal that altered the other action of the pair
        // would be caught too.
        Assert.True(KeyBindings.IsDefault);
        var key = outcome == PadBindOutcome.Kept ? ControlsPanel.PadReservedKey : ControlsPanel.PadMenusKey;
        var other = refused == GameAction.None ? "" : Tarn.Localization.Locale.Text(ControlRow.ActionKey(refused));
        // Both placeholders are filled for either text; where a text has no "{1}", the second
        // Replace changes nothing.
        Assert.Equal(Tarn.Localization.Locale.Text(key).Replace("{0}", KeyNames.Of(named)).Replace("{1}", other), panel.message!.Value);
    }

    [Fact]
    public void The_action_without_a_pad_button_takes_one_and_leaves_its_owner_without()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        game.Host.Runtime.Input.Pad.Connect("Test pad");

        // The upgrade has no pad button by default, so there is nothing to hand over in exchange:
        // the third skill ends with null, which its row shows as "-".
        RebindPad(game, panel, GameAction.Upgrade, PadButton.North);

        Assert.Equal(PadButton.North, KeyBindings.PadOf(GameAction.Upgrade));
        Assert.Null(KeyBindings.PadOf(GameAction.Skill3));
        Assert.Equal("-", Row(panel, GameAction.Skill3).padText!.Value);
        Assert.Equal(Tarn.Localization.Locale.Text(ControlsPanel.SwappedNoneKey).Replace("{1}", Tarn.Localization.Locale.Text(ControlRow.ActionKey(GameAction.Skill3))), panel.message!.Value);

        // And back: the third skill takes its button again, the upgrade is left without.
        RebindPad(game, panel, GameAction.Skill3, PadButton.North);
        Assert.True(KeyBindings.IsDefault);
    }

    /// <summary>
    /// Gives three cases for each test language: a move action that presses Back, a move action
    /// that presses South, and the upgrade, which has no button to give, pressing South.
    /// </summary>
    public static TheoryData<SystemLanguage, GameAction, PadButton> LongPadMessages()
    {
        var rows = new TheoryData<SystemLanguage, GameAction, PadButton>();
        foreach (var language in Localization.TestLanguages.All)
        {
            rows.Add(language, GameAction.MoveRight, PadButton.Back);
            rows.Add(language, GameAction.MoveRight, PadButton.South);
            rows.Add(language, GameAction.Upgrade, PadButton.South);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(LongPadMessages))]
    public void The_longest_pad_messages_fit_their_box_at_a_readable_size(SystemLanguage language, GameAction action, PadButton pad)
    {
        // Set before the host is built, so the game starts in this language. Dispose clears it
        // again.
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var panel = OpenControls(game);
        game.Host.Runtime.Input.Pad.Connect("Test pad");

        RebindPad(game, panel, action, pad);
        game.Host.Step();

        var text = panel.message!;
        Assert.NotEqual("", text.Value);
        var box = text.RectTransform!.LocalRect.Size;
        // Lines are measured at the fitted size, with 0.05 units of slack for rounding.
        Assert.All(text.FittedLines, line => Assert.True(BuiltInFont.Width(line, text.FittedFontSize) <= box.X + 0.05f, $"'{line}' is wider than its {box.X} box"));
        // Shrinking is allowed down to 70 percent: a text of size 20 may end at 14 but not below.
        Assert.True(text.FittedFontSize >= text.FontSize * 0.7f, $"'{text.Value}' shrinks to {text.FittedFontSize}");
    }

    [Fact]
    public void Swapped_pad_buttons_are_kept_across_a_restart_steer_the_menus_and_the_reset_undoes_them()
    {
        using var temp = new TempFolder();
        // Leaving this block disposes the first host, which stands for quitting the game; the
        // second host then reads the same folder.
        using (var first = new GameHost(folder: temp.Path))
        {
            var panel = OpenControls(first);
            first.Host.Runtime.Input.Pad.Connect("Test pad");
            // Back takes the right button; the skill list gets the back button.
            RebindPad(first, panel, GameAction.Back, PadButton.East);
            Rebind(first, panel, GameAction.Pause, Key.Q);
            first.Host.Step();
        }
        using var second = new GameHost(folder: temp.Path);
        Assert.Equal(PadButton.East, KeyBindings.PadOf(GameAction.Back));
        Assert.Equal(PadButton.Back, KeyBindings.PadOf(GameAction.SkillList));
        Assert.Equal(Key.Q, KeyBindings.KeyOf(GameAction.Pause));
        second.Host.Runtime.Input.Pad.Connect("Test pad");
        var panel2 = OpenControls(second);

        // Back now opens the skill list, so this press must not close the settings. After the
        // reset the roles turn round: East leaves the window open and Back closes it.
        second.Host.Press(PadButton.Back);
        Assert.True(DialogController.Ins.IsDialogShowing(DialogType.Settings));
        panel2.SceneObject.Click("ResetButton");
        Assert.True(KeyBindings.IsDefault);
        Assert.Equal(KeyNames.Of(PadButton.Back), Row(panel2, GameAction.Back).padText!.Value);
        second.Host.Press(PadButton.East);
        second.Host.Run(0.5f);
        Assert.True(DialogController.Ins.IsDialogShowing(DialogType.Settings));
        second.Host.Press(PadButton.Back);
        second.Host.Run(0.5f);
        Assert.False(DialogController.Ins.IsDialogShowing(DialogType.Settings));
    }

    [Fact]
    public void Choices_are_kept_across_a_restart_and_the_reset_brings_the_defaults_back()
    {
        using var temp = new TempFolder();
        var folder = temp.Path;
        using (var first = new GameHost(folder: folder))
        {
            var panel = OpenControls(first);
            Rebind(first, panel, GameAction.Back, Key.Q);
            Rebind(first, panel, GameAction.Skill1, Key.E);
            // One more frame runs before the host is disposed, after the last choice was made.
            first.Host.Step();
        }
        using (var second = new GameHost(folder: folder))
        {
            Assert.Equal(Key.Q, KeyBindings.KeyOf(GameAction.Back));
            Assert.Equal(Key.E, KeyBindings.KeyOf(GameAction.Skill1));
            var panel = OpenControls(second);
            // The back key is Q now: Escape leaves the window open, Q closes it.
            second.Host.Press(Key.Escape);
            Assert.True(DialogController.Ins.IsDialogShowing(DialogType.Settings));

            panel.SceneObject.Click("ResetButton");
            Assert.True(KeyBindings.IsDefault);
            Assert.Equal("Esc", Row(panel, GameAction.Back).keyText!.Value);
            second.Host.Press(Key.Escape);
            second.Host.Run(0.5f);
            Assert.False(DialogController.Ins.IsDialogShowing(DialogType.Settings));
        }
        // A third start proves that the reset itself was saved, and did not just change the
        // running game.
        using var third = new GameHost(folder: folder);
        Assert.True(KeyBindings.IsDefault);
    }

    [Fact]
    public void The_view_button_turns_to_the_keys_no_one_changes_and_the_tab_opens_on_the_bindings_again()
    {
        using var game = new GameHost();
        var panel = OpenControls(game);
        Assert.True(panel.bindingsView!.ActiveSelf);

        panel.SceneObject.Click("ViewButton");
        Assert.False(panel.bindingsView.ActiveSelf);
        Assert.True(panel.otherKeysView!.ActiveSelf);
        // A row consists of two texts, so 12 texts count as 6 rows. The division drops a
        // remainder, so one text too many would go unnoticed.
        Assert.Equal(Content.Dialogs.ControlsTable.Rows.Length, panel.otherKeysView.GetComponentsInChildren<Text>().Count / 2);
        Assert.Equal(Tarn.Localization.Locale.Text(ControlsPanel.ChangeKeysKey), panel.viewCaption!.Value);

        var settings = (SettingDialog)DialogController.Ins.current!;
        // Leaving the tab and returning, with the dialog open throughout, must bring back the
        // bindings view and not the last one chosen.
        settings.SetCurrentTab(0);
        settings.SetCurrentTab(ControlsTab);
        Assert.True(panel.bindingsView.ActiveSelf);
        Assert.False(panel.otherKeysView.ActiveSelf);
    }

    /// <summary>
    /// The test framework calls this after each test, failed ones included. The override is static,
    /// so without this a language would carry over into later tests.
    /// </summary>
    public void Dispose() => Device.LanguageOverride = null;
}
