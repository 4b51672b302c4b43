/*
 * Plays one unlock from start to finish: the hero gains a level, a pop-up pauses the game, the
 * bomb's button appears, and a key press drops a bomb among enemies. The steps build on each
 * other, so each wait has to be long enough for the stage that the next assertions read.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Skills;

public class UnlockFightTests
{
    [Fact]
    public void Reaching_the_bomb_level_pauses_for_the_pop_up_then_the_b_key_drops_a_bomb_that_kills_the_enemies_around_it()
    {
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        host.Step();
        var hero = GameManager.Ins.Player!;
        Assert.Null(host.Runtime.FindActive<SkillButton>());

        // One full threshold takes the new hero up one level, which the next line requires to be
        // the bomb's unlock level.
        hero.AddXp(hero.CurStats!.levelUpXp);
        Assert.Equal(SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.playerLevel, hero.CurStats.level);
        host.Run(1.1f);
        var popup = host.Runtime.FindActive<PopupDialog>();
        Assert.NotNull(popup);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Same(SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.hud, popup.hud!.Sprite);
        Assert.Null(host.Runtime.FindActive<SkillButton>());

        // The time scale is 0 during this wait, so the pop-up has to close on unscaled time and
        // then set the scale back to 1.
        host.Run(3.2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.NotNull(host.Runtime.FindActive<SkillButton>());

        var pools = PoolersManager.Ins;
        var deaths = 0;
        var at = hero.Transform.Position;
        // The enemies stand about 1.2 units from the hero, on three sides.
        foreach (var offset in new[] { new Vector2(1.2f, 0), new Vector2(-1.2f, 0.3f), new Vector2(0, 1.2f) })
        {
            var enemy = pools.Spawn(PoolerTarget.NONE, "Runner", at + offset)!.GetComponent<AI>()!;
            enemy.Init(Helper.GenerateUID());
            enemy.OnDead.AddListener(() => deaths++);
        }
        host.Tap(Key.B);
        var bomb = host.Runtime.FindActive<Bomb>();
        Assert.NotNull(bomb);
        Assert.True(SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!.IsInCooldown);

        // Stops on the frame in which the bomb switches off, so the explosion is looked up while
        // it is still active; 60 frames is the upper limit.
        for (var frame = 0; frame < 60 && bomb.SceneObject.ActiveSelf; frame++) host.Step();
        Assert.False(bomb.SceneObject.ActiveSelf);
        var blast = host.Runtime.FindActive<ExplosionController>()!;
        // Hits are reduced to distinct objects, so one enemy hit twice counts once.
        Assert.True(blast.Hits.Select(h => h.Collider.SceneObject).Distinct().Count() >= 2, "the blast hurt fewer than two enemies");
        host.Run(0.5f);
        Assert.True(deaths >= 2, $"only {deaths} of 3 enemies died");
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }
}
