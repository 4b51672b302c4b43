/*
 * Plays through the skill list and the upgrade dialog that opens over it: tiles, pages, keys, pad
 * focus, purchases, pausing, languages and layout. A typical test sets the hero's level and starts
 * play with PlayAtLevel, opens the list with OpenList and one skill with OpenUpgrade, then
 * compares dialog texts, stats, coins and the time scale. That order is needed, because the level
 * decides which skills are in play and so which tiles exist. The managers are static and belong to
 * the running GameHost, so the host is created first.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Audio;
using Tarn.Brawlet.Tests.StatRecords;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Dialogs;

public class SkillDialogTests
{
    // Long enough for the pop-in and the first page routine ticks, and for a hide animation after a close.
    private const float AnimationTime = 0.5f;
    /// <summary>
    /// Runs in the order of the tiles, so a tile index can be used here to find the skill behind
    /// that tile.
    /// </summary>
    private static readonly string[] TableOrder = { PoolIds.BombSkill, PoolIds.MagnetSkill, PoolIds.CoinBonusSkill };

    [Fact]
    public void The_skill_list_button_appears_with_the_first_skill_and_its_key_opens_the_list_which_pauses_the_game()
    {
        using var game = new GameHost();
        // One level below the first unlock, so that the button starts hidden and a single level-up
        // brings it in.
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill) - 1);
        game.Host.Step();
        var listButton = GameGUIManager.Ins.skillDialogBtn!;
        Assert.False(listButton.ActiveSelf);

        var hero = GameManager.Ins.Player!;
        // Gives exactly the experience the current level asks for, which must be enough to level
        // up.
        hero.AddXp(hero.CurStats!.levelUpXp);
        // The unlock pop-up comes and goes, then the HUD draws the skill buttons.
        game.Host.Run(5f);
        Assert.True(listButton.ActiveInHierarchy);
        Assert.Equal(new[] { "K", "SKILLS" }, Texts(listButton));
        Assert.Equal(1f, Time.TimeScale);

        Press(game, Key.K);

        var list = Assert.IsType<SkillsDialog>(DialogController.Ins.current);
        // Checked before any time runs: opening the list has to stop the clock at once, not at the
        // end of its animation.
        Assert.Equal(0f, Time.TimeScale);
        game.Host.Run(AnimationTime);
        // The list finishes its set-up although the time scale is 0, so its routines must not
        // depend on scaled time.
        Assert.True(list.IsInited);
        Assert.Equal(new[] { "Bomb" }, TileNames(list));
    }

    [Fact]
    public void The_list_shows_one_tile_per_skill_in_play_with_its_icon_and_name_on_one_page_without_arrows()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));

        var list = OpenList(game);

        Assert.Equal(1, list.TotalPage);
        Assert.Equal(new[] { "Bomb", "Magnet", "Coin bonus" }, TileNames(list));
        // Compares the sprites themselves in table order, so two swapped icons fail even though
        // the names are right.
        Assert.Equal(TableOrder.Select(id => SkillsManager.Ins.GetItem(id)!.hud), Tiles(list).Select(t => t.hudIcon!.Sprite));
        var ui = list.GetComponent<Tarn.GridSlider.GridSliderUI>()!;
        // Both arrows must be off, since a single page leaves nothing to turn to.
        Assert.False(ui.nextPageBtn!.SceneObject.ActiveSelf);
        Assert.False(ui.prevPageBtn!.SceneObject.ActiveSelf);
        Assert.Equal("SKILLS", list.title!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void The_first_arrow_frames_the_first_tile_not_the_close_button_above_the_page()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        var list = OpenList(game);
        var focus = list.GetComponent<DialogPadFocus>()!;

        game.Host.Press(Key.Down);

        Assert.Same(Tiles(list)[0].GetComponent<Button>(), focus.Focused);
    }

    [Theory]
    [InlineData(true)] // no skill table at all
    [InlineData(false)] // a table, but no skill in play yet
    public void Without_skills_the_list_opens_empty_and_still_pauses_and_closes(bool emptyTable)
    {
        using var game = new GameHost();
        if (emptyTable) SkillsManager.Ins.items = Array.Empty<SkillItem?>();
        // The level is a plain number here because UnlockLevel looks up an item, and in one of the
        // two cases the table is empty.
        PlayAtLevel(1);
        game.Host.Step();

        // Opened through the controller, because the HUD's list button stays hidden while no skill
        // is in play.
        DialogController.Ins.ShowDialog((int)DialogType.Skills);
        var list = Assert.IsType<SkillsDialog>(DialogController.Ins.current);
        game.Host.Run(AnimationTime);

        Assert.Empty(list.PagesOnScene);
        Assert.Empty(list.ItemsOnScene);
        Assert.Equal(0f, Time.TimeScale);
        Press(game, Key.Escape);
        Assert.Equal(1f, Time.TimeScale);
        // An empty list must not be reported as a problem, so any log entry above or below Info
        // fails the test.
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void More_skills_than_fit_on_a_page_make_pages_that_the_arrow_keys_turn_while_the_game_is_paused()
    {
        using var game = new GameHost();
        ((SkillsDialog)DialogController.Ins.baseDialogs[(int)DialogType.Skills]!).itemsPerPage = 2;
        // The page size was set on the controller's base dialog before the list opens. With three
        // skills in play and two to a page, the list needs two pages, holding two tiles and one.
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));

        var list = OpenList(game);
        Assert.Equal(2, list.TotalPage);
        Assert.Equal(new[] { "Bomb", "Magnet" }, PageNames(list, 0));
        Assert.Equal(new[] { "Coin bonus" }, PageNames(list, 1));

        Press(game, Key.Right);
        game.Host.Run(AnimationTime);
        Assert.Equal(1, list.CurPageIndex);
        // The page in view is the one at the origin, so this shows that the slide has finished and
        // not just that the index changed.
        Assert.Equal(System.Numerics.Vector2.Zero, ((RectTransform)list.PagesOnScene[1]!.Transform).AnchoredPosition);
        Press(game, Key.Left);
        game.Host.Run(AnimationTime);
        Assert.Equal(0, list.CurPageIndex);
        // Still 0 after both turns, which shows that pages slide while the game stands still.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_number_keys_press_the_tiles_of_the_page_in_view_and_nothing_under_an_open_upgrade_dialog()
    {
        using var game = new GameHost();
        ((SkillsDialog)DialogController.Ins.baseDialogs[(int)DialogType.Skills]!).itemsPerPage = 2;
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        var list = OpenList(game);
        // Labels start again at 1 on each page: two tiles on the first give 1 and 2, and the lone
        // tile on the second gives 1.
        Assert.Equal(new[] { "1", "2", "1" }, Tiles(list).Select(t => t.keyLabel!.Value));

        Press(game, Key.Digit2);
        var magnet = Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);
        Assert.Equal("Magnet", magnet.title!.GetComponent<Text>()!.Value);
        game.Host.Run(AnimationTime);
        // If the covered list still listened, this key would press the Bomb tile. The same current
        // dialog and a count of two rule that out.
        Press(game, Key.Digit1);
        Assert.Same(magnet, DialogController.Ins.current);
        Assert.Equal(2, DialogController.Ins.OpenDialogCount);

        magnet.Close();
        game.Host.Run(AnimationTime);
        Press(game, Key.Right);
        game.Host.Run(AnimationTime);
        // The same key that stood for Bomb on the first page must now press Coin bonus, the first
        // tile of the second.
        Press(game, Key.Digit1);

        var coins = Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);
        Assert.Equal("Coin bonus", coins.title!.GetComponent<Text>()!.Value);
        Assert.Equal(2, DialogController.Ins.OpenDialogCount);
    }

    [Fact]
    public void The_pad_focus_never_moves_to_a_tile_on_a_page_out_of_view()
    {
        using var game = new GameHost();
        ((SkillsDialog)DialogController.Ins.baseDialogs[(int)DialogType.Skills]!).itemsPerPage = 2;
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        game.Host.Runtime.Input.Pad.Connect("Test Pad");
        var list = OpenList(game);
        var focus = list.GetComponent<DialogPadFocus>()!;

        var seen = new List<string>();
        // There are more presses to the right than tiles on the page, so the walk would run on to
        // the hidden page's tile if focus could go there.
        foreach (var step in new[] { PadButton.DPadDown, PadButton.DPadRight, PadButton.DPadRight, PadButton.DPadRight, PadButton.DPadRight })
        {
            PressPad(game, step);
            var focused = Assert.IsType<Button>(focus.Focused);
            // Checked after each press, since a wrong stop on the way could be gone by the end.
            // The message lists the buttons passed before it.
            Assert.True(focused.IsClickable, $"{focused.Name} after {string.Join(", ", seen)}");
            seen.Add(focused.Name);
        }
        // The walk has to end on the arrow to the next page, which is the last stop to the right.
        Assert.Equal("NextPage", seen[^1]);
    }

    [Fact]
    public void A_tile_opens_its_skill_s_upgrade_dialog_over_the_list_with_name_icon_level_description_rows_and_price()
    {
        // Fixes the number format, so that 1500 is written as 1,500 whatever the machine's culture
        // is.
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var list = OpenList(game);
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        // Set before the dialog opens, because it draws the price from these stats. Four digits
        // are the fewest that show the thousands separator.
        stats.upgradePrice = 1500;

        var dialog = OpenUpgrade(game, list, 0);

        Assert.True(list.SceneObject.ActiveSelf);
        Assert.True(list.IsShowing());
        Assert.Equal(2, DialogController.Ins.OpenDialogCount);
        Assert.Equal("Bomb", dialog.title!.GetComponent<Text>()!.Value);
        Assert.Same(SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.hud, dialog.hudIcon!.Sprite);
        Assert.Equal("LV " + stats.level.ToString("00"), dialog.levelCountingText!.Value);
        Assert.Equal("UP [1,500$]", dialog.upgradeBtnText!.Value);
        Assert.Equal("Drops a bomb that blasts\nthe enemies around it.", dialog.descriptionText!.Value);
        Assert.Equal(UpgradeDialogParts.StatTexts(stats), Rows(dialog));
        Assert.Equal(3, Rows(dialog).Count);
    }

    [Fact]
    public void Buying_with_exactly_the_price_spends_every_coin_raises_the_skill_saves_at_once_and_refreshes_dialog_and_hud()
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var stats = (BombStats)SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        var data = GameData.Ins;
        // Exactly the price is the lower edge of what may be bought: it must be accepted and leave
        // 0 coins.
        data.coins = stats.upgradePrice;
        // Copied out first, because the purchase changes this same stats object.
        var (level, price, damage) = (stats.level, stats.upgradePrice, stats.damage);
        var dialog = OpenUpgrade(game, OpenList(game), 0);
        var rowsBefore = Rows(dialog);
        // Drops what was recorded while the dialogs opened, so that what is recorded from here on
        // comes from the purchase.
        Recorder.Current.Clear();

        UpgradeDialogParts.ButtonNamed(dialog.SceneObject, "UpgradeButton").OnClick.Invoke();
        game.Host.Step();

        Assert.Equal(0, data.coins);
        Assert.Equal(level + 1, stats.level);
        // The price grows by priceUp times the new level. With a price of 100, a priceUp of 10 and
        // level 1, the next price is 100 + 10 * 2 = 120.
        Assert.Equal(price + stats.priceUp * (level + 1), stats.upgradePrice);
        Assert.True(stats.damage > damage);
        // The dialog is still open, so the saved document can only show the purchase if it was
        // written by the purchase and not on closing.
        Assert.Equal(0, (int)SavedGame.Document["coins"]!);
        Assert.Equal(level + 1, (int)SavedRecord(PoolIds.BombSkill)["level"]!);
        Assert.Equal("0", GameGUIManager.Ins.coinsCountingText!.Value);
        Assert.Equal("UP [" + stats.upgradePrice.ToString("n0") + "$]", dialog.upgradeBtnText!.Value);
        Assert.Equal("LV " + (level + 1).ToString("00"), dialog.levelCountingText!.Value);
        UpgradeDialogParts.AssertBought(stats, rowsBefore, Rows(dialog));
    }

    [Theory]
    [InlineData(false, -1)] // one coin short
    [InlineData(true, 10000)] // the top level, with coins to spare
    public void A_purchase_that_is_not_allowed_changes_nothing_and_stays_silent(bool atTop, int coinsOverPrice)
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        if (atTop) stats.level = stats.maxLevel;
        // One case leaves the player a single coin short. The other gives 10000 too many, so that
        // only the top level can be the reason for the refusal.
        UpgradeDialogParts.GiveCoins(stats.upgradePrice + coinsOverPrice);
        var dialog = OpenUpgrade(game, OpenList(game), 0);
        // Taken after the dialog has drawn itself, to be compared with the same three texts after
        // the refused purchase.
        var texts = (dialog.upgradeBtnText!.Value, dialog.levelCountingText!.Value, GameGUIManager.Ins.coinsCountingText!.Value);
        var rows = Rows(dialog);

        UpgradeDialogParts.AssertRefused(game, stats, UpgradeDialogParts.ButtonNamed(dialog.SceneObject, "UpgradeButton"));

        Assert.Equal(stats.upgradePrice + coinsOverPrice, GameData.Ins.coins);
        Assert.Equal(texts, (dialog.upgradeBtnText.Value, dialog.levelCountingText.Value, GameGUIManager.Ins.coinsCountingText.Value));
        Assert.Equal(rows, Rows(dialog));
        // The remaining checks describe the look of the top level, which the case without enough
        // coins does not have.
        if (!atTop) return;
        Assert.Equal(("[ MAX ]", "Max"), (dialog.upgradeBtnText.Value, dialog.levelCountingText.Value));
        Assert.All(rows, row => Assert.Equal("", row.Up));
        Assert.False(dialog.priceIcon!.ActiveSelf);
    }

    [Fact]
    public void Buying_the_last_level_turns_the_dialog_to_the_top_level_at_once()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;
        // One level below the top with just enough coins, so a single purchase reaches maxLevel.
        stats.level = stats.maxLevel - 1;
        GameData.Ins.coins = stats.upgradePrice;
        var dialog = OpenUpgrade(game, OpenList(game), 0);

        UpgradeDialogParts.ButtonNamed(dialog.SceneObject, "UpgradeButton").OnClick.Invoke();

        Assert.Equal(stats.maxLevel, stats.level);
        // No frame runs after the click, so the dialog has to redraw within the purchase itself.
        Assert.Equal(("[ MAX ]", "Max"), (dialog.upgradeBtnText!.Value, dialog.levelCountingText!.Value));
        Assert.All(Rows(dialog), row => Assert.Equal("", row.Up));
    }

    [Fact]
    public void The_game_stays_paused_until_the_list_closes_and_resumes_at_once_when_it_does()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var hero = GameManager.Ins.Player!;
        // The key is held for the whole test. It gives the hero a reason to move, so standing
        // still proves the pause and moving later proves that play resumed.
        game.Host.Runtime.Input.SetKey(Key.D, true);
        var list = OpenList(game);
        // A copy, so that the later comparison shows the list kept its pages when the upgrade
        // dialog closed, instead of building new ones.
        var pages = list.PagesOnScene.ToArray();
        var heroAt = hero.Transform.Position;

        var upgrade = OpenUpgrade(game, list, 0);
        upgrade.Close();
        game.Host.Run(AnimationTime);

        Assert.False(upgrade.Exists());
        // Closing the upper dialog makes the list current again, and the game must stay paused
        // because the list is still open.
        Assert.Same(list, DialogController.Ins.current);
        Assert.True(list.IsShowing());
        Assert.Equal(pages, list.PagesOnScene);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(heroAt, hero.Transform.Position);

        list.Close();
        // Time resumes in the Close call itself, while the list still exists and plays its hide
        // animation.
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(list.Exists());
        game.Host.Run(AnimationTime);
        Assert.False(list.Exists());
        Assert.NotEqual(heroAt, hero.Transform.Position);
        Assert.DoesNotContain(Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void An_unlock_pop_up_that_replaces_the_list_keeps_the_game_paused_for_its_seconds()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var list = OpenList(game);
        var hero = GameManager.Ins.Player!;
        // Raises the level directly in the stats, so no level-up runs. The unlock routine is
        // therefore started by hand below.
        hero.CurStats!.level = UnlockLevel(PoolIds.MagnetSkill);

        var visual = hero.GetComponent<PlayerVisual>()!;
        visual.StartRoutine(visual.ShowSkillUnlockeds());

        // Checked without running a frame: the routine replaces the list in its first stretch, and
        // the pause must pass from one dialog to the other without a gap.
        Assert.IsType<PopupDialog>(DialogController.Ins.current);
        Assert.Equal(0f, Time.TimeScale);
        game.Host.Run(2f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.False(list.Exists());
        // Brings the total to 3.5 seconds, by which time the pop-up has gone. At 2 seconds it
        // still held the pause.
        game.Host.Run(1.5f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_back_key_closes_the_upgrade_dialog_and_the_list_under_it_and_the_game_goes_on()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.BombSkill));
        var list = OpenList(game);
        var upgrade = OpenUpgrade(game, list, 0);

        // One press takes both dialogs away, unlike calling Close on the upgrade dialog, which
        // leaves the list open.
        Press(game, Key.Escape);
        game.Host.Run(AnimationTime);

        Assert.False(list.Exists());
        Assert.False(upgrade.Exists());
        Assert.False(DialogController.Ins.IsDialogShowing());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_upgrade_dialog_covers_the_list_so_the_pointer_cannot_reach_its_buttons()
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        var list = OpenList(game);
        // The list's close button sits in its corner, outside the upgrade dialog's panel.
        var listClose = (RectTransform)UpgradeDialogParts.ButtonNamed(list.SceneObject, "CloseButton").Transform;
        OpenUpgrade(game, list, 0);
        var canvas = list.GetComponent<Canvas>()!;
        var corners = listClose.GetWorldCorners();
        // Corners 0 and 2 lie diagonally opposite, so their average is the button's centre. It is
        // turned into screen coordinates because that is what the pointer is set in.
        var centre = canvas.CanvasToScreen((corners[0] + corners[2]) / 2);

        // Press and release fall in separate frames, so that the input sees a whole click.
        game.Host.Runtime.Input.SetPointer(centre, true);
        game.Host.Step();
        game.Host.Runtime.Input.SetPointer(centre, false);
        game.Host.Step();

        // Had the click reached the close button, the list would have closed and the count would
        // no longer be two.
        Assert.Equal(2, DialogController.Ins.OpenDialogCount);
        Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);
    }

    [Fact]
    public void In_French_every_label_of_both_dialogs_comes_from_the_French_table()
    {
        using var culture = new InvariantCultureScope();
        using var game = new GameHost();
        // Chosen before play starts and before the dialogs open, so their texts are made in French
        // from the beginning.
        LocalizeBase.SetCurrentLanguage(Engine.Devices.SystemLanguage.French);
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        var stats = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.stats!;

        var list = OpenList(game);
        var dialog = OpenUpgrade(game, list, 0);

        Assert.Equal("TALENTS", list.title!.GetComponent<Text>()!.Value);
        Assert.Equal(new[] { "Bombe", "Aimant", "Pièces bonus" }, TileNames(list));
        Assert.Equal("Bombe", dialog.title!.GetComponent<Text>()!.Value);
        Assert.Equal("NIV " + stats.level.ToString("00"), dialog.levelCountingText!.Value);
        // Written without a thousands separator, so this matches the dialog's grouped number only
        // while the price is below 1,000.
        Assert.Equal("ACHAT [" + stats.upgradePrice + "$]", dialog.upgradeBtnText!.Value);
        Assert.StartsWith("Lâche une bombe", dialog.descriptionText!.Value);
        Assert.Equal("Fermer", Texts(UpgradeDialogParts.ButtonNamed(dialog.SceneObject, "CloseButton").SceneObject).Single());
        Assert.StartsWith("Dégâts", Rows(dialog)[0].Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_skill_s_rows_sit_in_the_middle_of_the_room_for_them_whatever_their_number(int tile)
    {
        using var game = new GameHost();
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        var dialog = OpenUpgrade(game, OpenList(game), tile);

        var area = MiddleY((RectTransform)dialog.statGrid!);
        var rows = dialog.statGrid!.Children.Select(row => MiddleY((RectTransform)row)).ToList();
        // Min and Max throw on an empty list, so missing rows are reported here first.
        Assert.NotEmpty(rows);

        // Halfway between the outermost rows must be the middle of the area. Rows at heights 10,
        // 30 and 50 give (10 + 50) / 2 = 30.
        Assert.Equal(area, (rows.Min() + rows.Max()) / 2f, 2);
    }

    /// <summary>
    /// Pairs each test language with each tile index. It has to stay public and static for
    /// MemberData to find it, and a skill added to TableOrder is covered without a change here.
    /// </summary>
    public static TheoryData<Engine.Devices.SystemLanguage, int> LanguagesAndTiles()
    {
        var rows = new TheoryData<Engine.Devices.SystemLanguage, int>();
        foreach (var language in Localization.TestLanguages.All)
            for (var tile = 0; tile < TableOrder.Length; tile++) rows.Add(language, tile);
        return rows;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndTiles))]
    public void Every_row_of_every_skill_is_drawn_at_its_full_size_in_every_language(Engine.Devices.SystemLanguage language, int tile)
    {
        using var game = new GameHost();

        var dialog = OpenUpgradeWithEverySkill(game, language, tile);

        UpgradeDialogParts.AssertRowsAtFullSize(dialog.statGrid!);
    }

    [Theory]
    [MemberData(nameof(LanguagesAndTiles))]
    public void A_long_price_keeps_clear_of_the_coin_in_every_language(Engine.Devices.SystemLanguage language, int tile)
    {
        using var game = new GameHost();
        var dialog = OpenUpgradeWithEverySkill(game, language, tile);

        // Changed while the dialog is open, so UpdateUI must be called to redraw the caption, and
        // a frame is run before it is measured.
        SkillsManager.Ins.GetActiveSkill(TableOrder[tile])!.stats!.upgradePrice = 12500;
        dialog.UpdateUI();
        game.Host.Step();

        UpgradeDialogParts.AssertCaptionClearOfCoin(dialog, GunUpgradeTests.CoinGap);
    }

    /// <summary>
    /// Averages the heights of two diagonally opposite world corners, which gives the middle
    /// wherever the rectangle's pivot is.
    /// </summary>
    private static float MiddleY(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (corners[0].Y + corners[2].Y) / 2f;
    }

    /// <summary>
    /// The id must be in the skill table. Bomb's level brings in one skill, and Coin bonus's level
    /// brings in all of TableOrder.
    /// </summary>
    private static int UnlockLevel(string id) => SkillsManager.Ins.GetItem(id)!.playerLevel;

    /// <summary>
    /// The level is written before PlayGame, so that the game starts with the skills of that level
    /// already in play.
    /// </summary>
    private static void PlayAtLevel(int level)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = level;
        GameManager.Ins.PlayGame();
    }

    /// <summary>
    /// Uses the level at which the three skills are in play, so tile may be any index of
    /// TableOrder. The language is set first, so that both dialogs are built in it.
    /// </summary>
    private static SkillUpgradeDialog OpenUpgradeWithEverySkill(GameHost game, Engine.Devices.SystemLanguage language, int tile)
    {
        LocalizeBase.SetCurrentLanguage(language);
        PlayAtLevel(UnlockLevel(PoolIds.CoinBonusSkill));
        return OpenUpgrade(game, OpenList(game), tile);
    }

    /// <summary>
    /// Runs one frame so the HUD can catch up with the level, then invokes its list button. It
    /// returns once the opening animation is over, and IsIdle fails the test if AnimationTime has
    /// become too short.
    /// </summary>
    private static SkillsDialog OpenList(GameHost game)
    {
        game.Host.Step();
        UpgradeDialogParts.ButtonNamed(GameGUIManager.Ins.gameGui!, "SkillListButton").OnClick.Invoke();
        var list = Assert.IsType<SkillsDialog>(DialogController.Ins.current);
        game.Host.Run(AnimationTime);
        Assert.True(list.IsIdle());
        return list;
    }

    /// <summary>
    /// The tile index counts through the tiles of all pages, not just the page in view. The click
    /// is invoked directly, so it would also reach a tile that is out of sight.
    /// </summary>
    private static SkillUpgradeDialog OpenUpgrade(GameHost game, SkillsDialog list, int tile)
    {
        Tiles(list)[tile].GetComponent<Button>()!.OnClick.Invoke();
        var dialog = Assert.IsType<SkillUpgradeDialog>(DialogController.Ins.current);
        game.Host.Run(AnimationTime);
        Assert.True(dialog.IsIdle());
        return dialog;
    }

    private static void Press(GameHost game, Key key) => game.Host.Press(key);

    private static void PressPad(GameHost game, PadButton button) => game.Host.Press(button);

    /// <summary>
    /// Includes tiles on pages out of view, page after page. Each item on the scene must carry a
    /// SkillDialogItem.
    /// </summary>
    private static List<SkillDialogItem> Tiles(SkillsDialog list) =>
        list.ItemsOnScene.Select(item => item!.GetComponent<SkillDialogItem>()!).ToList();

    private static string[] TileNames(SkillsDialog list) => Tiles(list).Select(t => t.nameText!.Value).ToArray();

    /// <summary>
    /// Reads the children of one page's content, so it shows how the tiles are split up, which
    /// TileNames cannot.
    /// </summary>
    private static string[] PageNames(SkillsDialog list, int page) =>
        list.PagesOnScene[page]!.pageContent!.Transform.Children
            .Select(c => c.SceneObject.GetComponent<SkillDialogItem>()!.nameText!.Value).ToArray();

    private static List<(string Value, string Up)> Rows(SkillUpgradeDialog dialog) => UpgradeDialogParts.Rows(dialog.statGrid!);

    private static string[] Texts(SceneObject root) =>
        root.GetComponentsInChildren<Text>().Select(t => t.Value).ToArray();

    /// <summary>
    /// Reads the saved document, not the live stats, so it shows what was really written. The skill
    /// must have a record there.
    /// </summary>
    private static System.Text.Json.Nodes.JsonObject SavedRecord(string id) =>
        SavedGame.SavedRecord("skill_data", id)!;
}
