/*
 * Checks that the debug circles collected from the runtime include the hero's search range and the
 * magnet's reach, both centred on him. The magnet is unlocked before play so its radius can be
 * read.
 */
using System.Numerics;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Skills;

public class DebugShapesTests
{
    [Fact]
    public void F1_rings_the_hero_with_his_search_range_and_the_magnet_reach_wherever_he_stands()
    {
        using var game = new GameHost();
        var host = game.Host;
        var hero = GameManager.Ins.Player!;
        ((PlayerStats)hero.stats!).level = SkillsManager.Ins.GetItem(PoolIds.MagnetSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        host.Step();
        var magnet = (Maganet)SkillsManager.Ins.GetActiveSkill(PoolIds.MagnetSkill)!;
        var reach = ((MaganetStats)magnet.stats!).searchRadius;
        // Moved away from where he started, then stepped, so circles fixed to the old place would
        // fail.
        hero.Transform.Position = new Vector2(-6f, 2.5f);
        host.Step();

        var circles = host.Runtime.CollectDebugShapes().Circles;

        // Read after the step, since the hero's position may change during it and the centres are
        // compared exactly.
        var at = hero.Transform.Position;
        Assert.Contains(circles, c => c.Center == at && c.Radius == hero.searchRange);
        Assert.Contains(circles, c => c.Center == at && c.Radius == reach);
    }
}
