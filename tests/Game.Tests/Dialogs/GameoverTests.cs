/*
 * Checks the game over dialog by itself and as the step from one game to the next. Three tests
 * show it directly with REPLACE_CURRENT; the longest one kills the hero, waits for the dialog,
 * invokes its replay button and runs through the screen fade into a second game. That test takes
 * its references to the first game and to the stores before the replay, so that afterwards it can
 * tell what was replaced from what survived.
 */
using Engine;
using Engine.UI;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Dialogs;

public class GameoverTests
{
    [Fact]
    public void Showing_the_game_over_dialog_starts_the_sprite_draw_order_again()
    {
        using var game = new GameHost();
        // Starts from a value other than 0, so the 0 below has to come from showing the dialog.
        Prefs.spriteOrder = 17;

        DialogController.Ins.ShowDialog(DialogType.Gameover, DialogShow.REPLACE_CURRENT);

        Assert.Equal(0, Prefs.spriteOrder);
    }

    [Fact]
    public void The_panel_pops_in_and_fades_in_while_the_game_is_paused()
    {
        using var game = new GameHost();
        // At scale 0 no scaled time passes, so the panel can only animate if it runs on real time.
        Time.TimeScale = 0f;
        var dialog = DialogController.Ins.GetDialog(DialogType.Gameover)!;
        var panel = dialog.anim!;
        var rim = panel.GetComponent<Image>()!;

        DialogController.Ins.ShowDialog(dialog, DialogShow.REPLACE_CURRENT);
        game.Host.Step(3);
        // Three steps in, the rim must be between clear and full and the panel still below full
        // size; half a second later both must have landed on exactly 1.
        Assert.InRange(rim.Color.a, 0.01f, 0.99f);
        Assert.True(panel.Transform.LocalScale.X < 1f);
        game.Host.Run(0.5f);

        Assert.Equal(1f, rim.Color.a);
        Assert.Equal(System.Numerics.Vector2.One, panel.Transform.LocalScale);
        Assert.True(dialog.IsIdle());
    }

    [Fact]
    public void Losing_the_last_life_opens_the_game_over_dialog_whose_replay_starts_a_new_game_with_the_same_stores()
    {
        using var game = new GameHost();
        var host = game.Host;
        var pools = PoolersManager.Ins;
        var data = GameData.Ins;
        var dialogs = DialogController.Ins;
        var fader = ScreenFader.Ins;
        var firstGame = GameManager.Ins;
        firstGame.PlayGame();
        host.Step();
        data.coins = 321;
        data.SaveData();
        var heroRecord = data.GetItemData(data.playerDatas, Content.Templates.PoolIds.Hero)?.stats;
        // The lookups use a null-conditional, so without this check two missing records would pass
        // as equal after the replay.
        Assert.False(string.IsNullOrEmpty(heroRecord));

        var hero = firstGame.Player!;
        firstGame.CurLife = 1;
        // One point more than the current health kills the hero whatever his health is, and with
        // CurLife at 1 this death is the last.
        hero.TakeDamage(hero.CurHp + 1f);
        Assert.Equal(GameState.GAMEOVER, firstGame.state);
        // The state changes at once but the dialog comes later: it is absent at 0.45 s and present
        // at 0.55 s, so its delay must lie between the two.
        host.Run(0.45f);
        Assert.False(dialogs.IsDialogShowing());
        host.Run(0.1f);

        Assert.True(dialogs.IsDialogShowing(DialogType.Gameover));
        var dialog = Assert.IsType<GameoverDialog>(dialogs.current);
        host.Run(0.5f);
        Assert.True(dialogs.SceneObject.GetComponentInChildren<DialogOverlay>()!.overlay!.Enabled);
        Assert.Equal(Tarn.Localization.Locale.Text("gameover_txt"), dialog.title!.GetComponent<Text>()!.Value);
        // If the text lookup handed back its key, both sides of the line above would still match;
        // this rules that out.
        Assert.NotEqual("gameover_txt", dialog.title!.GetComponent<Text>()!.Value);

        ButtonNamed(dialog, "ReplayButton").OnClick.Invoke();
        // After one fade length the second game must be in place. The run of the same length
        // further down lets the fader finish and switch its image off.
        host.Run(ScreenFader.DURATION + 0.1f);

        var secondGame = GameManager.Ins;
        Assert.NotSame(firstGame, secondGame);
        Assert.False(firstGame.Exists());
        Assert.Equal(GameState.BEGUN, secondGame.state);
        Assert.False(dialog.Exists());
        Assert.False(dialogs.IsDialogShowing());
        // These objects outlive the change of game. Identity is checked here, and the
        // Assert.Single lines below catch a second copy left active beside the survivor.
        Assert.Same(pools, PoolersManager.Ins);
        Assert.Same(data, GameData.Ins);
        Assert.Same(dialogs, DialogController.Ins);
        Assert.Same(fader, ScreenFader.Ins);
        Assert.Equal(321, data.coins);
        Assert.Equal(heroRecord, data.GetItemData(data.playerDatas, Content.Templates.PoolIds.Hero)?.stats);
        Assert.Single(host.Runtime.FindAllActive<GameManager>());
        Assert.Single(host.Runtime.FindAllActive<DialogController>());
        Assert.Single(host.Runtime.FindAllActive<ScreenFader>());

        host.Run(ScreenFader.DURATION + 0.1f);
        Assert.False(fader.GetComponent<Image>()!.Enabled);
        Assert.False(dialogs.SceneObject.GetComponentInChildren<DialogOverlay>()!.overlay!.Enabled);
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(Engine.Devices.SystemLanguage.English)]
    [InlineData(Engine.Devices.SystemLanguage.French)]
    [InlineData(Engine.Devices.SystemLanguage.German)]
    [InlineData(Engine.Devices.SystemLanguage.Spanish)]
    public void Both_buttons_show_their_captions_unshrunk_in_every_language(Engine.Devices.SystemLanguage language)
    {
        using var game = new GameHost();
        Tarn.Localization.LocalizeBase.SetCurrentLanguage(language);
        DialogController.Ins.ShowDialog(DialogType.Gameover, DialogShow.REPLACE_CURRENT);
        game.Host.Run(0.5f);
        var dialog = DialogController.Ins.current!;

        foreach (var name in new[] { "ReplayButton", "QuitButton" })
        {
            var caption = ButtonNamed(dialog, name).SceneObject.GetComponentInChildren<Text>()!;
            // The fitted size equals the font size only while the caption fits its button; a
            // translation that is too long makes it smaller.
            Assert.True(caption.FittedFontSize == caption.FontSize, $"'{caption.Value}' shrinks to {caption.FittedFontSize} of {caption.FontSize}");
        }
    }

    /// <summary>
    /// Returns the first button of that name, and throws with the name if there is none, so a
    /// renamed button is easy to tell from a failed check.
    /// </summary>
    private static Button ButtonNamed(Dialog dialog, string name)
    {
        foreach (var button in dialog.SceneObject.GetComponentsInChildren<Button>())
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"The dialog has no button '{name}'.");
    }
}
