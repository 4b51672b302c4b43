/*
 * Checks that pressing a key fires exactly the skill whose HUD button owns it, and that the
 * buttons display their keys. TwoActiveSkills prepares a grid of two buttons, bomb first and
 * magnet second; the test counts OnTriggerEnter per skill, presses one key through the host and
 * compares the counts with the labels read by KeyShown.
 */
using Engine.Input;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Skills;

public class SkillButtonKeyTests
{
    /// <summary>
    /// Two active skills: the bomb, and the magnet made active for the test (template and live skill),
    /// once its own first run as a passive skill is over.
    /// </summary>
    private static (SkillBase[] Skills, SkillButton[] Buttons) TwoActiveSkills(GameHost game)
    {
        ((PlayerStats)GameManager.Ins.Player!.stats!).level = SkillsManager.Ins.GetItem(PoolIds.MagnetSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        game.Host.Run(1.5f);
        var skills = new[] { PoolIds.BombSkill, PoolIds.MagnetSkill }.Select(id => SkillsManager.Ins.GetActiveSkill(id)!).ToArray();
        PoolersManager.Ins.GetTemplate(PoolerTarget.NONE, PoolIds.MagnetSkill)!.GetComponent<SkillBase>()!.type = SkillType.ACTIVE;
        skills[1].type = SkillType.ACTIVE;
        // The magnet must be idle before a key is pressed; this guards the wait above, should the
        // skill's active time grow.
        Assert.False(skills[1].IsActive);

        var hud = GameGUIManager.Ins;
        // The grid is drawn again because the magnet's type changed after play had started. The
        // buttons are read only after a further step.
        hud.DrawSkillButtonGrid();
        game.Host.Step();
        var buttons = hud.skillBtnGrid!.Children.Select(c => c.SceneObject.GetComponent<SkillButton>()!).ToArray();
        Assert.Equal(2, buttons.Length);
        return (skills, buttons);
    }

    /// <summary>
    /// The bomb answers both its own letter and the digit of its place in the grid; the magnet has
    /// only its digit.
    /// </summary>
    [Theory]
    [InlineData(Key.B, 0)]
    [InlineData(Key.Digit1, 0)]
    [InlineData(Key.Digit2, 1)]
    public void Each_skill_button_answers_its_own_key_in_hud_order_and_shows_it(Key key, int fired)
    {
        using var game = new GameHost();
        var (skills, buttons) = TwoActiveSkills(game);
        var triggers = new int[skills.Length];
        for (var i = 0; i < skills.Length; i++)
        {
            // A copy per pass. The listeners run after the loop, when i already equals the array
            // length, and would index outside the counters.
            var index = i;
            skills[i].OnTriggerEnter.AddListener(() => triggers[index]++);
        }

        game.Host.Press(key);

        Assert.Equal(Enumerable.Range(0, skills.Length).Select(i => i == fired ? 1 : 0), triggers);
        // The bomb's button shows its letter although Digit1 works too.
        Assert.Equal(new[] { "B", "2" }, buttons.Select(KeyShown));
    }

    /// <summary>
    /// Expects at most one non-empty text under the button: two would make SingleOrDefault throw,
    /// none gives an empty string.
    /// </summary>
    private static string KeyShown(SkillButton button) =>
        button.SceneObject.GetComponentsInChildren<Text>().Select(t => t.Value).SingleOrDefault(v => v.Length > 0) ?? "";
}
