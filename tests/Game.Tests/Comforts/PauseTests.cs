/*
 * Drives a headless game through ways of opening, stacking and closing dialogs, and checks that
 * game time, the dimming and the dialog controller agree. A test typically starts a running fight
 * with Fight, feeds it named steps through Do, and lets the host run so that animations finish
 * before it looks at the result. The game manager, dialog controller, run tally and time scale are
 * reached through statics, so the host has to be built before they are used.
 */
using Engine;
using Engine.Input;
using Tarn.Brawlet.Tests.Home;

namespace Tarn.Brawlet.Tests.Comforts;

public class PauseTests
{
    /// <summary>Long enough for a hide animation and the controller's all-closed notice.</summary>
    private const float Settle = 0.6f;

    private static void Press(GameHost game, Key key) => game.Host.Press(key);

    /// <summary>
    /// The pad is connected on each call, before the press, so a path can mix pad and key steps
    /// without a setup step.
    /// </summary>
    private static void PressPad(GameHost game, PadButton button)
    {
        game.Host.Runtime.Input.Pad.Connect("Test pad");
        game.Host.Press(button);
    }

    /// <summary>
    /// The spawner list is emptied before PlayGame, so no spawner disturbs the run. Half a second
    /// of play then passes, which a test that counts seconds must add to its own.
    /// </summary>
    private static GameHost Fight()
    {
        var game = new GameHost();
        game.Host.Runtime.Window.SetFocused(true);
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        game.Host.Run(0.5f);
        return game;
    }

    /// <summary>
    /// Read afresh on each use, because a click can change the dialog: in "Pause Home No" the first
    /// click goes to the pause, the second to the question it opened.
    /// </summary>
    private static Dialog Top => DialogController.Ins.current!;

    /// <summary>
    /// Carries out one word of a path. An unknown word throws, so a typo in the test data fails
    /// instead of passing as a step that did nothing.
    /// </summary>
    private static void Do(GameHost game, string step)
    {
        var runtime = game.Host.Runtime;
        switch (step)
        {
            case "P": Press(game, Key.P); break;
            case "Start": PressPad(game, PadButton.Start); break;
            // Unlike "P", this step also demands the pause dialog, so a path fails at the ignored
            // key and not at a later click.
            case "Pause": Press(game, Key.P); Assert.IsType<PauseDialog>(DialogController.Ins.current); break;
            case "Esc": Press(game, Key.Escape); break;
            case "HudButton": runtime.FindActive<PauseButton>()!.SceneObject.GetComponent<Engine.UI.Button>()!.OnClick.Invoke(); break;
            case "Resume": Top.SceneObject.Click("ResumeButton"); break;
            case "Settings": Top.SceneObject.Click("SettingsButton"); break;
            case "Home": Top.SceneObject.Click("HomeButton"); break;
            case "No": Top.SceneObject.Click("NoButton"); break;
            case "Yes": Top.SceneObject.Click("YesButton"); break;
            case "Upgrade": Press(game, Key.U); break;
            case "SkillList": DialogController.Ins.ShowDialog((int)DialogType.Skills); break;
            // One frame passes without focus, so the game can notice the loss before focus
            // returns.
            case "LoseFocus": runtime.Window.SetFocused(false); game.Host.Step(); runtime.Window.SetFocused(true); break;
            case "LevelUp":
                var hero = GameManager.Ins.Player!;
                // Adds just the missing experience: with 30 needed and 10 held, 20 is given, which
                // meets the threshold exactly.
                hero.AddXp(hero.CurStats!.levelUpXp - hero.CurStats.xp);
                game.Host.Run(1.1f);
                Assert.IsType<PopupDialog>(DialogController.Ins.current);
                break;
            default: throw new ArgumentException(step);
        }
    }

    /// <summary>The game stands still exactly while a dialog that holds it (or a level-up pop-up) is up, and the dimming is up exactly while a dialog is.</summary>
    private static void AssertConsistent(string path, int at)
    {
        var controller = DialogController.Ins;
        var popupUp = controller.current is PopupDialog popup && popup.IsShowing();
        var where = $"after step {at} of {path}";
        // The whole "or" is the condition of the ternary: with either kind of dialog up the scale
        // must be exactly 0, otherwise exactly 1, so a half-restored scale fails too.
        Assert.True(controller.IsPausingDialogOpen() || popupUp ? Time.TimeScale == 0f : Time.TimeScale == 1f,
            $"time scale {Time.TimeScale} with {controller.current?.GetType().Name ?? "no dialog"} {where}");
        var overlay = controller.SceneObject.GetComponentInChildren<DialogOverlay>()!.overlay!;
        Assert.True(overlay.Enabled == controller.IsDialogShowing(), $"overlay {(overlay.Enabled ? "up" : "down")} with {controller.current?.GetType().Name ?? "no dialog"} {where}");
    }

    /// <summary>
    /// Each path must end with everything closed, because the test finishes by asking for no dialog
    /// and a time scale of 1.
    /// </summary>
    [Theory]
    [InlineData("Pause Resume")]
    [InlineData("P Esc")]
    [InlineData("Pause P")]
    [InlineData("Start Start")]
    [InlineData("HudButton Resume")]
    [InlineData("Pause Settings Esc Resume")]
    [InlineData("P Settings Esc Esc")]
    [InlineData("Pause Home No Resume")]
    [InlineData("Pause Home Esc Esc")]
    [InlineData("Pause Home Yes")]
    [InlineData("P LoseFocus Resume")]
    [InlineData("Upgrade P Esc Pause Resume")]
    [InlineData("SkillList P Esc Start Esc")]
    [InlineData("LoseFocus P Esc Pause Esc")]
    [InlineData("LevelUp P Esc Pause Resume")]
    [InlineData("LevelUp Esc Upgrade Esc")]
    [InlineData("LevelUp Esc LoseFocus Esc")]
    public void No_path_leaves_the_game_stopped_without_a_dialog_or_running_under_one(string path)
    {
        using var game = Fight();
        var steps = path.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            Do(game, steps[i]);
            game.Host.Run(Settle);
            // Checking after each step, with a number that starts at 1, lets a failure name the
            // step that broke the state.
            AssertConsistent(path, i + 1);
        }
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData("P")]
    [InlineData("Start")]
    [InlineData("HudButton")]
    public void Pause_stops_the_fight_and_resume_goes_on_from_there(string opener)
    {
        using var game = Fight();
        Do(game, opener);
        var pause = Assert.IsType<PauseDialog>(DialogController.Ins.current);
        var clock = RunTally.Ins.Seconds;
        game.Host.Run(2f);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(clock, RunTally.Ins.Seconds);
        pause.SceneObject.Click("ResumeButton");
        game.Host.Run(1f);
        Assert.Equal(1f, Time.TimeScale);
        // Of the second run since the click, more than half must have reached the clock, which
        // leaves some room for the dialog's closing.
        Assert.True(RunTally.Ins.Seconds > clock + 0.5f);
    }

    [Fact]
    public void Settings_open_over_the_pause_and_bring_it_back_when_they_close()
    {
        using var game = Fight();
        Do(game, "P");
        var pause = DialogController.Ins.current!;
        Do(game, "Settings");
        game.Host.Run(Settle);
        Assert.IsType<SettingDialog>(DialogController.Ins.current);
        Assert.Equal(0f, Time.TimeScale);

        Do(game, "Esc");
        game.Host.Run(Settle);
        // The same instance has to come back, not a fresh pause dialog, and time must still be
        // stopped.
        Assert.Same(pause, DialogController.Ins.current);
        Assert.True(pause.IsShowing());
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void Going_home_asks_first_and_keeps_the_coins_and_records()
    {
        using var game = Fight();
        var host = game.Host;
        GameData.Ins.coins = 777;
        GameManager.Ins.CountKill();
        // With the half second from Fight the run is about 2.5 seconds old, hence the accepted
        // record of 2 to 3 whole seconds below.
        host.Run(2f);
        Do(game, "P");
        Do(game, "Home");
        host.Run(Settle);
        Assert.IsType<YesNoDialog>(DialogController.Ins.current);
        Assert.Equal(GameState.PLAYING, GameManager.Ins.state);

        Do(game, "Yes");
        host.Run(Settle);

        Assert.Equal(GameState.BEGUN, GameManager.Ins.state);
        Assert.True(HomeInput.Home().ActiveInHierarchy);
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(777, GameData.Ins.coins);
        // Going home stores the run's records as well: the one kill counts although the hero never
        // died.
        Assert.Equal(1, PersonalBests.MostKills);
        Assert.InRange(PersonalBests.LongestRun, 2, 3);
    }

    [Fact]
    public void Pause_does_nothing_on_the_home_screen_or_after_the_last_life()
    {
        using var game = new GameHost();
        Do(game, "P");
        Assert.False(DialogController.Ins.IsDialogShowing());

        GameManager.Ins.PlayGame();
        game.Host.Step();
        var hero = GameManager.Ins.Player!;
        // With one life left, damage of one point more than the remaining health makes this the
        // final death.
        GameManager.Ins.CurLife = 1;
        hero.TakeDamage(hero.CurHp + 1f);
        Do(game, "P");
        Assert.False(DialogController.Ins.IsDialogShowing(DialogType.Pause));
    }

    [Fact]
    public void A_level_up_pop_up_closed_early_gives_time_and_the_keys_back_at_once()
    {
        using var game = Fight();
        Do(game, "LevelUp");
        Assert.Equal(0f, Time.TimeScale);

        Do(game, "Esc");
        game.Host.Run(Settle);

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(DialogController.Ins.SceneObject.GetComponentInChildren<DialogOverlay>()!.overlay!.Enabled);
        // A pause that opens now shows that the shortcuts answer again, which the restored time
        // scale alone would not prove.
        Do(game, "P");
        Assert.IsType<PauseDialog>(DialogController.Ins.current);
    }

    [Theory]
    [InlineData(Engine.Devices.SystemLanguage.English)]
    [InlineData(Engine.Devices.SystemLanguage.French)]
    [InlineData(Engine.Devices.SystemLanguage.German)]
    [InlineData(Engine.Devices.SystemLanguage.Spanish)]
    public void The_three_buttons_show_their_captions_unshrunk_in_every_language(Engine.Devices.SystemLanguage language)
    {
        using var game = Fight();
        Tarn.Localization.LocalizeBase.SetCurrentLanguage(language);
        Do(game, "Pause");
        game.Host.Run(Settle);

        foreach (var name in new[] { "ResumeButton", "SettingsButton", "HomeButton" })
        {
            var caption = Top.SceneObject.Named(name).GetComponentInChildren<Engine.UI.Text>()!;
            // Equal sizes mean the caption fits at its full size; any shrinking to fit the button
            // fails.
            Assert.True(caption.FittedFontSize == caption.FontSize, $"'{caption.Value}' shrinks to {caption.FittedFontSize} of {caption.FontSize}");
        }
    }
}
