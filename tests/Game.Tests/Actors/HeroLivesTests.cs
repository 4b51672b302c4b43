/*
 * Checks what a hit does to the hero's hp, his lives and the game state, with a fresh HeroArena
 * for each row. One test calls TakeDamage directly after setting hp and lives by hand; the other
 * lets a spawned enemy walk into him and reads the damage through his OnTakeDamage hook. The
 * arena's default search range of none keeps him from shooting, so his own fire does not
 * interfere.
 */
using System.Numerics;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Actors;

public class HeroLivesTests
{
    /// <summary>The hero has 30 of his 80 hp left when the hit comes.</summary>
    [Theory]
    [InlineData(2, 40f, 1, 80f, GameState.PLAYING, "lost damage")]
    [InlineData(3, 30f, 2, 80f, GameState.PLAYING, "lost damage")]
    [InlineData(1, 40f, 0, 0f, GameState.GAMEOVER, "lost dead damage")]
    [InlineData(0, 30f, 0, 0f, GameState.PLAYING, "damage")]
    [InlineData(0, 40f, 0, -10f, GameState.PLAYING, "damage")]
    public void Running_out_of_hp_costs_a_life_and_the_last_life_ends_the_game(
        int lives, float damage, int livesAfter, float hpAfter, GameState stateAfter, string hooks)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        var game = GameManager.Ins;
        // A full bar of 80 makes a refill visible: with 2 lives, a hit of 40 on 30 hp takes one
        // life and hp reads 80 again. With 0 lives already, the same hit leaves -10 and only the
        // damage hook fires.
        hero.CurStats!.hp = 80f;
        hero.CurHp = 30f;
        game.CurLife = lives;
        var heard = new List<string>();
        hero.OnLostLife.AddListener(() => heard.Add("lost"));
        hero.OnDead.AddListener(() => heard.Add("dead"));
        hero.OnTakeDamage.AddListener(() => heard.Add("damage"));

        hero.TakeDamage(damage);

        Assert.Equal(hooks, string.Join(" ", heard));
        Assert.Equal(livesAfter, game.CurLife);
        Assert.Equal(hpAfter, hero.CurHp);
        Assert.Equal(stateAfter, game.state);
        var playsOn = stateAfter != GameState.GAMEOVER;
        Assert.Equal(playsOn, hero.SceneObject.ActiveSelf);
        Assert.Equal(playsOn, hero.IsKnockBack);
    }

    /// <summary>An enemy runs into the standing hero; only an enemy-tagged one hurts, once for the touch.</summary>
    [Theory]
    [InlineData(Tags.Enemy, true)]
    [InlineData(Tags.Obstacle, false)]
    public void A_touch_by_an_enemy_deals_its_damage_once(string tag, bool hurts)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        var runner = arena.Enemy("Runner", new Vector2(3, 0));
        runner.SceneObject.Tag = tag;
        var touching = hero.GetComponent<CircleCollider2D>()!.Radius + runner.GetComponent<CircleCollider2D>()!.Radius;
        // The gap can be set only now, because it needs the runner's own radius; he starts 0.8
        // beyond contact.
        runner.Transform.Position = new Vector2(touching + 0.8f, 0);
        var hits = new List<float>();
        var hp = hero.CurHp;
        hero.OnTakeDamage.AddListener(() =>
        {
            // CurHp is already lowered when the hook fires, so the difference is this hit's
            // damage; moving hp along keeps a second hit separate.
            hits.Add(hp - hero.CurHp);
            hp = hero.CurHp;
        });
        var closest = float.MaxValue;

        // Less than the hit's knockback and invincibility together after the touch: one touch only.
        for (var t = 0f; t < 0.9f; t += HeroArena.Frame)
        {
            arena.Tick();
            closest = MathF.Min(closest, Vector2.Distance(hero.Transform.Position, runner.Transform.Position));
        }

        // Without this check the obstacle row would pass even if the two never met.
        Assert.True(closest <= touching + 0.02f, $"the bodies never met (closest {closest}, touching at {touching})");
        if (hurts) Assert.Equal(new[] { runner.CurDamage }, hits);
        else Assert.Empty(hits);
    }
}
