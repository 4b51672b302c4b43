/*
 * Drives both upgrade dialogs by keyboard and checks coins, levels and whether the dialog stays
 * open. OpenUpgrade brings the game to an open dialog, the tests press keys and read the framed
 * button from DialogPadFocus, and Level reads the stats a purchase raises.
 */
using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>Enter and Space buy an upgrade at once; once the player framed another button, Enter presses that one.</summary>
public class UpgradeKeysTests
{
    private static Dialog OpenUpgrade(GameHost game, DialogType type)
    {
        // Plenty of coins, so that a level that does not rise cannot be put down to an empty
        // purse.
        GameData.Ins.coins = 100_000;
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = 5;
        // Without spawners the fight brings in no enemies from them while the test runs.
        GameManager.Ins.spawners = Array.Empty<Spawner?>();
        GameManager.Ins.PlayGame();
        game.Host.Run(0.2f);
        if (type == DialogType.SkillUpgrade)
        {
            DialogController.Ins.ShowDialog((int)DialogType.Skills);
            game.Host.Run(0.5f);
            // The skill upgrade is reached as a player would, by pressing the first item in the
            // skills dialog.
            DialogController.Ins.current!.SceneObject.GetComponentsInChildren<SkillDialogItem>()[0].GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        }
        else
        {
            DialogController.Ins.ShowDialog((int)type);
        }
        game.Host.Run(0.5f);
        var dialog = DialogController.Ins.current!;
        Assert.Equal(type, dialog.dialogType);
        return dialog;
    }

    [Theory]
    [InlineData(DialogType.GunUpgrade)]
    [InlineData(DialogType.SkillUpgrade)]
    public void Enter_with_the_frame_on_close_closes_without_buying(DialogType type)
    {
        using var game = new GameHost();
        var dialog = OpenUpgrade(game, type);
        var focus = dialog.GetComponent<DialogPadFocus>()!;
        var coins = GameData.Ins.coins;

        // Down puts the frame on the upgrade button, as the test below asserts, and Right moves it
        // on to the close button.
        game.Host.Press(Key.Down);
        game.Host.Press(Key.Right);
        Assert.Equal("CloseButton", focus.Focused!.Name);
        game.Host.Press(Key.Enter);
        game.Host.Run(0.5f);

        Assert.Equal(coins, GameData.Ins.coins);
        // The closed dialog may already be destroyed, so Exists is asked before IsShowing.
        Assert.False(dialog.Exists() && dialog.IsShowing());
    }

    [Theory]
    [InlineData(DialogType.GunUpgrade, Key.Enter)]
    [InlineData(DialogType.GunUpgrade, Key.Space)]
    [InlineData(DialogType.SkillUpgrade, Key.Enter)]
    public void Enter_or_space_buys_one_level_without_the_frame_and_with_it_on_the_upgrade(DialogType type, Key key)
    {
        using var game = new GameHost();
        var dialog = OpenUpgrade(game, type);
        var level = Level(type);

        // The first press comes before any arrow key, so no button is framed yet; the second comes
        // with the frame on the upgrade button. Each must buy exactly one level, so a key handled
        // both by the shortcut and by the framed button would show as one level too many.
        game.Host.Press(key);
        Assert.Equal(level + 1, Level(type));
        game.Host.Press(Key.Down);
        Assert.Equal("UpgradeButton", dialog.GetComponent<DialogPadFocus>()!.Focused!.Name);
        game.Host.Press(key);

        Assert.Equal(level + 2, Level(type));
        Assert.True(dialog.IsShowing());
    }

    /// <summary>
    /// For skills this reads the first active skill, which must be the one behind the first item
    /// OpenUpgrade presses.
    /// </summary>
    private static int Level(DialogType type) => type == DialogType.GunUpgrade
        ? GameManager.Ins.Player!.CurWeapon!.stats!.level
        : SkillsManager.Ins.activeSkills[0]!.stats!.level;
}
