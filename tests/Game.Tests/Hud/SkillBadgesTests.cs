/*
 * Fills the fight's skill row with three skills and checks that the key badges stay on screen,
 * hold their text, and cover neither another button nor another badge. FullRow builds the fight,
 * Buttons and ListBadge read the HUD as it is at that moment, and AssertClear measures it all
 * afresh, so the game has to step between a rebinding and the check. The main test does this with
 * the default keys, with wide key names and with D-pad names, shifting which name goes to which
 * badge. The helpers reach the HUD through GameGUIManager.Ins, so a game must be running when they
 * are called.
 */
using Engine.Devices;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>The skill row's key badges, and the skill list button's, name their keys on screen and over no other button.</summary>
public sealed class SkillBadgesTests : IDisposable
{
    private static readonly GameAction[] s_actions = [GameAction.Skill1, GameAction.Skill2, GameAction.Skill3, GameAction.SkillList];
    private static readonly string[] s_skills = [PoolIds.BombSkill, PoolIds.MagnetSkill, PoolIds.CoinBonusSkill];

    /// <summary>A fight with all three skills on the row: the passive ones made active for the test, once their own first run is over.</summary>
    private static GameHost FullRow()
    {
        // The highest unlock level of the three skills is enough to unlock all of them at once.
        var game = new GameHost();
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = s_skills.Max(id => SkillsManager.Ins.GetItem(id)!.playerLevel);
        GameManager.Ins.PlayGame();
        game.Host.Run(1.5f);
        foreach (var id in s_skills)
        {
            // The type is changed on both the pooled template and the skill in play, so whichever
            // of the two is read says ACTIVE.
            PoolersManager.Ins.GetTemplate(PoolerTarget.NONE, id)!.GetComponent<SkillBase>()!.type = SkillType.ACTIVE;
            SkillsManager.Ins.GetActiveSkill(id)!.type = SkillType.ACTIVE;
        }
        // Draws the row again from the changed types; the count below fails if one of the skills
        // got no button.
        GameGUIManager.Ins.DrawSkillButtonGrid();
        game.Host.Step();
        Assert.Equal(3, Buttons().Length);
        return game;
    }

    private static SkillButton[] Buttons() =>
        GameGUIManager.Ins.skillBtnGrid!.Children.Select(c => c.SceneObject.GetComponent<SkillButton>()!).ToArray();

    private static BindingLabel ListBadge() =>
        GameGUIManager.Ins.skillDialogBtn!.GetComponentsInChildren<BindingLabel>().Single();

    public static TheoryData<SystemLanguage, int, int, int> Screens() => ScreenBoxes.Screens((800, 600), (1280, 720));

    /// <summary>The default letters, then the widest key names each way round the row, then the pad's longest names the same way.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void No_badge_covers_another_skill_button_or_leaves_the_screen(SystemLanguage language, int width, int height, int percent)
    {
        Device.LanguageOverride = language;
        using var game = FullRow();
        ScreenBoxes.Show(game, width, height, percent);
        AssertClear();

        // Ranks the keys by the drawn width of their names, widest first. The size of 10 only
        // serves the comparison, being the same for each key.
        var widest = Enum.GetValues<Key>().OrderByDescending(k => BuiltInFont.Width(KeyNames.Of(k), 10f)).ToArray();
        // Each turn moves the starting rank on by one. In turn 1 the first action starts at the
        // second widest name and the last action at the fifth widest.
        for (var turn = 0; turn < s_actions.Length; turn++)
        {
            KeyBindings.ResetToDefaults();
            // Assert.Contains stops at the first key that TryBind accepts, so this line does the
            // binding as well as the check. Refused keys are passed over, and the whole list is
            // added at the end in case the narrower names run out.
            for (var i = 0; i < s_actions.Length; i++)
                Assert.Contains(widest.Skip(turn + i).Concat(widest), key => KeyBindings.TryBind(s_actions[i], key, out _));
            game.Host.Step();
            AssertClear();
        }

        game.Host.Runtime.Input.Pad.Connect("Test pad");
        PadButton[] dpad = [PadButton.DPadUp, PadButton.DPadDown, PadButton.DPadLeft, PadButton.DPadRight];
        for (var turn = 0; turn < dpad.Length; turn++)
        {
            // Within a turn the four actions are offered four different D-pad buttons, and over
            // the four turns each action is offered each button once. In turn 3 the first action
            // gets DPadRight and the second wraps round to DPadUp.
            for (var i = 0; i < s_actions.Length; i++)
                KeyBindings.TryBind(s_actions[i], dpad[(turn + i) % dpad.Length]);
            game.Host.Step();
            // Makes sure the badges really show long pad names now; with short ones the layout
            // check would prove little.
            Assert.Contains(Buttons(), b => b.keyName!.label!.Value.Length > 2);
            AssertClear();
        }
    }

    [Fact]
    public void The_default_letters_keep_their_size()
    {
        using var game = FullRow();
        var row = Buttons();
        Assert.Equal(new[] { "B", "2", "3" }, row.Select(b => b.keyName!.label!.Value));
        foreach (var badge in row.Select(b => b.keyName!))
        {
            // A plate as wide as it is high means that a one-character name has not stretched it.
            var size = badge.plate!.SizeDelta;
            Assert.Equal(size.Y, size.X);
        }
        Assert.Equal("K", ListBadge().label!.Value);
    }

    private static void AssertClear()
    {
        var screen = ScreenBoxes.Bounds((RectTransform)GameGUIManager.Ins.GetComponent<Canvas>()!.Transform);
        var row = Buttons();
        // A hidden badge covers nothing, so only plates that are active in the scene are measured.
        var plates = row.Select(b => b.keyName!).Append(ListBadge()).Where(b => b.plate!.SceneObject.ActiveInHierarchy).ToArray();
        var buttons = row.Select(b => (Name: b.SceneObject.Name, Box: ScreenBoxes.Bounds((RectTransform)b.Transform)))
            .Append((Name: "SkillListButton", Box: ScreenBoxes.Bounds((RectTransform)GameGUIManager.Ins.skillDialogBtn!.Transform))).ToArray();
        foreach (var label in plates)
        {
            var badge = ScreenBoxes.Bounds(label.plate!);
            var name = label.label!.Value;
            Assert.True(ScreenBoxes.Within(badge, screen),
                $"the '{name}' badge {badge} leaves the screen {screen}");
            // The name has to stay on one line and, at the font size it was fitted to, be no wider
            // than its label's rectangle.
            var text = label.label;
            Assert.True(text.FittedLines.Count == 1 && BuiltInFont.Width(name, text.FittedFontSize) <= text.RectTransform!.LocalRect.Size.X + 0.01f,
                $"'{name}' spills out of its badge at {text.FittedFontSize}: {BuiltInFont.Width(name, text.FittedFontSize)} in {text.RectTransform!.LocalRect.Size.X}");
            // A badge may lie over its own button. The list of buttons holds only names and boxes,
            // so the own button is left out by comparing boxes.
            var own = label.action == GameAction.SkillList ? GameGUIManager.Ins.skillDialogBtn!.Transform : row.Single(b => b.keyName == label).Transform;
            foreach (var (other, box) in buttons.Where(b => b.Box != ScreenBoxes.Bounds((RectTransform)own)))
                Assert.True(ScreenBoxes.Overlap(badge, box) <= 0.01f, $"the '{name}' badge {badge} covers {other} {box}");
            foreach (var neighbour in plates.Where(p => p != label))
                Assert.True(ScreenBoxes.Overlap(badge, ScreenBoxes.Bounds(neighbour.plate!)) <= 0.01f, $"the '{name}' badge {badge} covers the '{neighbour.label!.Value}' badge");
        }
    }

    /// <summary>
    /// The override is static, so it is cleared after each case to keep later tests in their own
    /// language.
    /// </summary>
    public void Dispose() => Device.LanguageOverride = null;
}
