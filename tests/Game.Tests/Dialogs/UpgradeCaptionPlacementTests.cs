/*
 * Checks where the caption of the upgrade button is drawn in the gun's and the bomb's upgrade
 * dialogs, from the draw list and not from the layout. CaptionOnScreen starts play, lets OpenGun
 * or OpenSkill change the stats and open the dialog, renders one frame, and returns the draw list
 * with the caption's text command. The tests then find the button and coin sprites around that
 * command and compare edges. The two priced tests run in each test language through a device-wide
 * override, which they must reset.
 */
using System.Numerics;
using Engine.Devices;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Localization;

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
        var (list, line) = CaptionOnScreen(game.Host, dialog, atTop: true);
        var lineMiddle = new Vector2(line.Position.X + BuiltInFont.Width(line.Text, line.Size) / 2f, line.Position.Y + line.Size / 2f);
        // Several button sprites may be in the frame; the one wanted contains the caption's
        // middle. Single fails the test if none or more than one does. The y test takes the
        // corners in either order, the x test expects TopLeft to be the left one.
        var button = list.Commands.OfType<SpriteCommand>()
            .Where(s => s.Texture.Path == "ui/button.png")
            .Single(s => s.TopLeft.X <= lineMiddle.X && lineMiddle.X <= s.BottomRight.X && Math.Min(s.TopLeft.Y, s.BottomRight.Y) <= lineMiddle.Y && lineMiddle.Y <= Math.Max(s.TopLeft.Y, s.BottomRight.Y));
        var buttonMiddle = (button.TopLeft.X + button.BottomRight.X) / 2f;

        Assert.True(Math.Abs(lineMiddle.X - buttonMiddle) <= Tolerance, $"'{line.Text}' is centred at {lineMiddle.X}, its button at {buttonMiddle}");
    }

    public static TheoryData<SystemLanguage, string> PricedCaptions()
    {
        var rows = new TheoryData<SystemLanguage, string>();
        // Each language is paired with both dialogs, so a new entry in TestLanguages.All adds two
        // rows to both priced tests.
        foreach (var language in TestLanguages.All)
            foreach (var dialog in new[] { "gun", "skill" })
                rows.Add(language, dialog);
        return rows;
    }

    /// <summary>The longest caption (a price of five digits, the longest word) must not touch the coin beside it.</summary>
    [Theory]
    [MemberData(nameof(PricedCaptions))]
    public void A_priced_caption_keeps_clear_of_the_coin_beside_it(SystemLanguage language, string dialog)
    {
        // Set before the game host is built, so the whole game starts in this language. The host
        // is disposed at the end of the try block, before the override is cleared.
        Device.LanguageOverride = language;
        try
        {
            using var game = new GameHost();
            var (list, line) = CaptionOnScreen(game.Host, dialog, atTop: false);
            // The coin wanted is the one on the caption's row: its vertical middle lies less than
            // one text size from the caption's. Coins drawn elsewhere in the frame are passed
            // over, and a second one on the row fails the test.
            var coin = list.Commands.OfType<SpriteCommand>()
                .Where(s => s.Texture.Path == "ui/coin.png")
                .Single(s => Math.Abs((s.TopLeft.Y + s.BottomRight.Y) / 2f - (line.Position.Y + line.Size / 2f)) < line.Size);
            var coinRight = Math.Max(coin.TopLeft.X, coin.BottomRight.X);

            // With the coin's right edge at x 600, the caption may start at 604 or later.
            Assert.True(line.Position.X >= coinRight + CoinGap, $"'{line.Text}' starts at {line.Position.X}, {CoinGap} past the coin would be {coinRight + CoinGap}");
        }
        finally
        {
            // The override is static, so leaving it set would carry this language into later
            // tests; finally clears it even when an assertion fails.
            Device.LanguageOverride = null;
        }
    }

    /// <summary>The caption keeps as much room to the button's right edge as the coin keeps to its left one, in every language.</summary>
    [Theory]
    [MemberData(nameof(PricedCaptions))]
    public void A_priced_caption_keeps_the_coin_s_margin_from_the_button_s_right_edge(SystemLanguage language, string dialog)
    {
        Device.LanguageOverride = language;
        try
        {
            using var game = new GameHost();
            var (list, line) = CaptionOnScreen(game.Host, dialog, atTop: false);
            var middle = line.Position.Y + line.Size / 2f;
            var coin = list.Commands.OfType<SpriteCommand>()
                .Where(s => s.Texture.Path == "ui/coin.png")
                .Single(s => Math.Abs((s.TopLeft.Y + s.BottomRight.Y) / 2f - middle) < line.Size);
            var button = list.Commands.OfType<SpriteCommand>()
                .Where(s => s.Texture.Path == "ui/button.png")
                .Single(s => s.TopLeft.X <= line.Position.X && line.Position.X <= s.BottomRight.X && Math.Min(s.TopLeft.Y, s.BottomRight.Y) <= middle && middle <= Math.Max(s.TopLeft.Y, s.BottomRight.Y));
            // The room between the left edges of button and coin is the margin the caption must
            // match on the right. For a button from 500 to 700 and a coin from 520 the margin is
            // 20, so the caption must end by 680, with 0.05 allowed for rounding.
            var margin = Math.Min(coin.TopLeft.X, coin.BottomRight.X) - Math.Min(button.TopLeft.X, button.BottomRight.X);
            var end = line.Position.X + BuiltInFont.Width(line.Text, line.Size);
            var edge = Math.Max(button.TopLeft.X, button.BottomRight.X);

            Assert.True(end <= edge - margin + 0.05f, $"'{line.Text}' ends at {end:0.0}, {edge - end:0.0} from its button's edge; the coin keeps {margin:0.0}");
        }
        finally
        {
            Device.LanguageOverride = null;
        }
    }

    /// <summary>
    /// Measured in the units of the 1280 by 720 draw list.
    /// </summary>
    private const float CoinGap = 4f;
    private const int LongestPrice = 99999;

    /// <summary>
    /// Plays with every skill unlocked, opens the gun's or the bomb's upgrade dialog at the top level
    /// or at the longest price, and draws the frame: the draw list and the upgrade caption's line in it.
    /// </summary>
    private static (DrawList List, TextCommand Line) CaptionOnScreen(HeadlessHost host, string dialog, bool atTop)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.items.Max(item => item!.playerLevel);
        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        // The returned component is kept and its Value read only after the next half second, so
        // the search below uses the text as it stands when the frame is drawn.
        var caption = dialog == "gun" ? OpenGun(host, atTop) : OpenSkill(host, atTop);
        host.Run(0.5f);

        var list = new DrawList { ScreenSize = new Vector2(1280, 720) };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        // The line is found by its text alone, so no other text in the frame may read the same, or
        // Single throws.
        return (list, list.Commands.OfType<TextCommand>().Single(c => c.Text == caption.Value));
    }

    private static Text OpenGun(HeadlessHost host, bool atTop)
    {
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        // The stats are changed before the dialog is shown, so it opens on them. At the top level
        // the price is left alone; otherwise only the price is replaced.
        if (atTop) stats.level = stats.maxLevel;
        else stats.upgradePrice = LongestPrice;
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        host.Step();
        return Assert.IsType<GunUpgradeDialog>(DialogController.Ins.current).upgradeBtnText!;
    }

    private static Text OpenSkill(HeadlessHost host, bool atTop)
    {
        // These are the bomb's stats, but the upgrade dialog is reached below through the first
        // item of the skills dialog. The two must be the same skill, or the caption would not show
        // the values set here.
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        if (atTop) stats.level = stats.maxLevel;
        else stats.upgradePrice = LongestPrice;
        DialogController.Ins.ShowDialog((int)DialogType.Skills);
        // The skills dialog gets half a second to open before its first item is used.
        host.Run(0.5f);
        Assert.IsType<SkillsDialog>(DialogController.Ins.current).ItemsOnScene[0]!.GetComponent<SkillDialogItem>()!.UpgradeBtn();
        host.Step();
        // IsType both checks that the current dialog has changed from the skills list to the
        // upgrade dialog and gives the typed reference.
        return Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current).upgradeBtnText!;
    }
}
