/*
 * Tests the gun upgrade dialog, from opening it to buying or being refused, against the record of
 * the hero's current weapon. Open shows it through the controller and OpenDuringPlay through the
 * HUD's button; both end in Opened, which waits out the pop-in and hands back the dialog with its
 * upgrade button. Tests that need a certain language, level, price or coin count set it before
 * opening, so that the dialog is filled from it.
 */
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Audio;
using Tarn.Brawlet.Tests.StatRecords;

namespace Tarn.Brawlet.Tests.Dialogs;

public class GunUpgradeTests
{
    // Long enough for the pop-in, and for the hide animation after a close.
    private const float AnimationTime = 0.5f;
    // Room between the price and the coin beside it, in interface units.
    internal const float CoinGap = 12f;

    [Fact]
    public void The_hud_button_opens_the_dialog_which_pauses_the_game_until_its_hide_animation_is_over()
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        var (dialog, _) = OpenDuringPlay(game);
        var hero = GameManager.Ins.Player!;
        // The key stays down to the end of the test: it must not move the hero while the dialog is
        // open, and it is what moves him once time runs again.
        game.Host.Runtime.Input.SetKey(Engine.Input.Key.D, true);
        var heroAt = hero.Transform.Position;

        game.Host.Run(1f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(heroAt, hero.Transform.Position);

        dialog.Close();
        // Close only starts the hide. One step later time must still stand, and it may run again
        // only when the animation is over and the dialog is gone.
        game.Host.Step();
        Assert.Equal(0f, Time.TimeScale);
        game.Host.Run(AnimationTime);

        Assert.False(dialog.Exists());
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
        game.Host.Run(0.2f);
        Assert.NotEqual(heroAt, hero.Transform.Position);
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Theory]
    [InlineData(false, 200, "UP [200$]")]
    [InlineData(false, 1500, "UP [1,500$]")]
    [InlineData(true, 1500, "[ Max ]")]
    public void The_rows_are_the_record_s_stat_rows_and_the_caption_shows_the_grouped_price_or_the_top_level(bool atTop, int price, string caption)
    {
        // The price is grouped with the culture's separator, so "1,500" can be expected only under
        // a fixed culture. Declared before the host, the scope is also disposed after it.
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        // The level alone decides between price and top-level text: the third row has the same
        // price of 1500 as the second, yet must read "[ Max ]".
        stats.level = atTop ? stats.maxLevel : 1;
        stats.upgradePrice = price;

        var (dialog, _) = Open(game);

        Assert.Equal(UpgradeDialogParts.StatTexts(stats), Rows(dialog));
        Assert.Equal(caption, dialog.upgradeBtnText!.Value);
        // The coin belongs to a price, so it must be hidden exactly when the caption shows none.
        Assert.Equal(!stats.IsMaxLevel(), dialog.priceIcon!.ActiveSelf);
    }

    [Theory]
    [InlineData(false, "ACHAT [200$]")]
    [InlineData(true, "[ Max ]")]
    public void In_French_the_caption_comes_from_the_French_table_as_the_skill_dialog_s_does(bool atTop, string caption)
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        // The language is switched before play and before the dialog is opened, so its texts are
        // built in French from the start.
        Tarn.Localization.LocalizeBase.SetCurrentLanguage(Engine.Devices.SystemLanguage.French);
        GameManager.Ins.PlayGame();
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        stats.level = atTop ? stats.maxLevel : 1;
        stats.upgradePrice = 200;

        var (dialog, _) = Open(game);

        Assert.Equal(caption, dialog.upgradeBtnText!.Value);
    }

    /// <summary>
    /// Gives one row per language to both theories below, so a language added to the shared list is
    /// tested here as well.
    /// </summary>
    public static TheoryData<Engine.Devices.SystemLanguage> Languages() => new(Localization.TestLanguages.All);

    /// <summary>A row drawn smaller than the others reads as an afterthought.</summary>
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_row_is_drawn_at_its_full_size_in_every_language(Engine.Devices.SystemLanguage language)
    {
        using var game = new GameHost();
        Tarn.Localization.LocalizeBase.SetCurrentLanguage(language);
        GameManager.Ins.PlayGame();

        var (dialog, _) = Open(game);

        UpgradeDialogParts.AssertRowsAtFullSize(dialog.statGrid!);
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void A_long_price_keeps_clear_of_the_coin_in_every_language(Engine.Devices.SystemLanguage language)
    {
        using var game = new GameHost();
        Tarn.Localization.LocalizeBase.SetCurrentLanguage(language);
        GameManager.Ins.PlayGame();
        // Five digits make a wider caption than the prices used above, which brings the text
        // closer to the coin.
        GameManager.Ins.Player!.CurWeapon!.stats!.upgradePrice = 12500;

        var (dialog, _) = Open(game);

        UpgradeDialogParts.AssertCaptionClearOfCoin(dialog, CoinGap);
    }

    [Fact]
    public void Buying_with_exactly_the_price_spends_every_coin_raises_the_gun_saves_and_refreshes_dialog_and_hud_with_a_sound()
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        var gun = GameManager.Ins.Player!.CurWeapon!;
        var stats = gun.stats!;
        var data = GameData.Ins;
        // Having exactly the price is the boundary case: the purchase must be allowed and leave 0
        // coins.
        data.coins = stats.upgradePrice;
        // Copied now because stats is the live record, which the purchase changes in place.
        var (level, damage) = (stats.level, stats.damage);
        var (dialog, upgrade) = Open(game);
        var rowsBefore = Rows(dialog);
        // Drops what was recorded while play started and the dialog opened, so that it cannot pass
        // for the sound of the purchase.
        Recorder.Current.Clear();

        upgrade.OnClick.Invoke();
        game.Host.Step();

        Assert.Equal(0, data.coins);
        Assert.Equal(level + 1, stats.level);
        Assert.True(stats.damage > damage);
        // Reads the saved document and not the live data. The test never saves by itself, so these
        // values show that the purchase did.
        Assert.Equal(0, (int)SavedGame.Document["coins"]!);
        Assert.Equal(level + 1, (int)SavedGame.SavedRecord(SavedGame.WeaponList, PoolIds.Gun)!["level"]!);

        var hud = GameGUIManager.Ins;
        Assert.Equal("0", hud.coinsCountingText!.Value);
        // The level is padded to two digits, so going from 1 to 2 shows "LV 02".
        Assert.Equal("LV " + (level + 1).ToString("00"), hud.gunLevelCountingText!.Value);
        Assert.Equal("x" + gun.CurBullets, hud.gunBulletsCountingText!.Value);

        // The price is read after the purchase, so the caption must have followed any change the
        // new level made to it.
        Assert.Equal("UP [" + stats.upgradePrice.ToString("n0") + "$]", dialog.upgradeBtnText!.Value);
        var rowsAfter = Rows(dialog);
        Assert.Equal(4, rowsAfter.Count);
        UpgradeDialogParts.AssertBought(stats, rowsBefore, rowsAfter);
    }

    [Theory]
    [InlineData(false, -1)] // one coin short
    [InlineData(true, 10000)] // the top level, with coins to spare
    public void A_purchase_that_is_not_allowed_changes_nothing_and_stays_silent(bool atTop, int coinsOverPrice)
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        GameManager.Ins.PlayGame();
        var stats = GameManager.Ins.Player!.CurWeapon!.stats!;
        stats.level = atTop ? stats.maxLevel : 1;
        // At a price of 200 the first row gives 199 coins and the second 10200, so the level is
        // the only thing that can refuse the second. The balance is set before the texts below are
        // captured, so a later difference must come from the refused purchase.
        UpgradeDialogParts.GiveCoins(stats.upgradePrice + coinsOverPrice);
        var hud = GameGUIManager.Ins;
        var (dialog, upgrade) = Open(game);
        var hudTexts = (hud.coinsCountingText!.Value, hud.gunLevelCountingText!.Value, hud.gunBulletsCountingText!.Value);
        var (caption, rows) = (dialog.upgradeBtnText!.Value, Rows(dialog));

        UpgradeDialogParts.AssertRefused(game, stats, upgrade);

        Assert.Equal(stats.upgradePrice + coinsOverPrice, GameData.Ins.coins);
        Assert.Equal(hudTexts, (hud.coinsCountingText.Value, hud.gunLevelCountingText.Value, hud.gunBulletsCountingText.Value));
        Assert.Equal(caption, dialog.upgradeBtnText.Value);
        Assert.Equal(rows, Rows(dialog));
        // Each row keeps a text in its Up part, even at the top level where nothing is left to
        // buy.
        Assert.All(rows, row => Assert.NotEqual("", row.Up));
    }

    [Fact]
    public void Without_a_hero_gun_the_dialog_opens_with_no_rows_and_its_button_does_nothing()
    {
        using var game = new GameHost();
        var data = GameData.Ins;
        // Play is never started here, so there is no hero with a gun. The coins make sure that a
        // lack of money is not what keeps the button from working.
        data.coins = 10000;

        var (dialog, upgrade) = Open(game);
        upgrade.OnClick.Invoke();
        game.Host.Step();

        Assert.Empty(Rows(dialog));
        Assert.Equal("", dialog.upgradeBtnText!.Value);
        Assert.Equal(10000, data.coins);
        Assert.Equal(0f, Time.TimeScale);
    }

    private static (GunUpgradeDialog Dialog, Button Upgrade) OpenDuringPlay(GameHost game)
    {
        // The HUD button is used only after play has begun and one step has passed, as a player
        // would meet it.
        GameManager.Ins.PlayGame();
        game.Host.Step();
        UpgradeDialogParts.ButtonNamed(GameGUIManager.Ins.gameGui!, "UpgradeButton").OnClick.Invoke();
        return Opened(game);
    }

    private static (GunUpgradeDialog Dialog, Button Upgrade) Open(GameHost game)
    {
        DialogController.Ins.ShowDialog((int)DialogType.GunUpgrade);
        return Opened(game);
    }

    /// <summary>
    /// Call this right after the dialog has been asked for. Time is checked before the host runs
    /// on, so the pause has to begin with the opening and not with the end of the pop-in; IsIdle
    /// then confirms that AnimationTime was long enough.
    /// </summary>
    private static (GunUpgradeDialog Dialog, Button Upgrade) Opened(GameHost game)
    {
        var dialog = Assert.IsType<GunUpgradeDialog>(DialogController.Ins.current);
        Assert.Equal(0f, Time.TimeScale);
        game.Host.Run(AnimationTime);
        Assert.True(dialog.IsIdle());
        return (dialog, UpgradeDialogParts.ButtonNamed(dialog.SceneObject, "UpgradeButton"));
    }

    private static List<(string Value, string Up)> Rows(GunUpgradeDialog dialog) => UpgradeDialogParts.Rows(dialog.statGrid!);
}
