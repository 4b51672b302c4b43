using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Dialogs;

public class UpgradeCaptionPlacementTests
{
    private const float Tolerance = 1f;

    [Theory]
    [InlineData("gun")]
    [InlineData("skill")]
    public void At_the_top_level_the_caption_is_centred_on_its_button_where_the_hidden_coin_was(string dialog)
    {
        using var game = new GameHost();
        var host = game.Host;
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.items.Max(item => item!.playerLevel);
        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        var caption = dialog == "gun" ? OpenGunAtTop(host) : OpenSkillAtTop(host);
        host.Run(0.5f);

        var list = new DrawList { ScreenSize = new Vector2(1280, 720) };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        var line = list.Commands.OfType<TextCommand>().Single(c => c.Text == caption.Value);
        var lineMiddle = new Vector2(line.Position.X + BuiltInFont.Width(line.Text, line.Size) / 2f, line.Position.Y + line.Size / 2f);
        var button = list.Commands.OfType<SpriteCommand>()
            .Where(s => s.Texture.Path == "ui/button.png")
            .Single(s => s.TopLeft.X <= lineMiddle.X && lineMiddle.X <= s.BottomRight.X && Math.Min(s.TopLeft.Y, s.BottomRight.Y) <= lineMiddle.Y && lineMiddle.Y <= Math.Max(s.TopLeft.Y, s.BottomRight.Y));
        var buttonMiddle = (button.TopLeft.X + button.BottomRight.X) / 2f;

        Assert.True(Math.Abs(lineMiddle.X - buttonMiddle) <= Tolerance, $"'{line.Text}' is centred at {lineMiddle.X}, its button at {buttonMiddle}");
    }

    private static Text OpenGunAtTop(Engine.Hosting.HeadlessHost host)
    {
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        stats.level = stats.maxLevel;
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        host.Step();
        return Assert.IsType<GunUpgradeDialog>(DialogController.Ins.current).upgradeBtnText!;
    }

    private static Text OpenSkillAtTop(Engine.Hosting.HeadlessHost host)
    {
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        stats.level = stats.maxLevel;
        DialogController.Ins.ShowDialog((int)DialogType.Skills);
        host.Run(0.5f);
        Assert.IsType<SkillsDialog>(DialogController.Ins.current).ItemsOnScene[0]!.GetComponent<SkillDialogItem>()!.UpgradeBtn();
        host.Step();
        return Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current).upgradeBtnText!;
    }
}
