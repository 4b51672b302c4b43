/*
 * Checks whom the hero aims at and when he fires, using hand-placed circles instead of pooled
 * enemies. Place turns a text mark into a scene object, a tick lets the hero search, and the tests
 * then read CurTarget, the ViewFinder and the number of weapon triggers. The order of placing
 * matters, because a tie in distance goes to the circle created first.
 */
using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Tarn.Brawlet.Tests.Actors;

public class TargetingTests
{
    private const float SearchRange = 9f;

    public enum Loss
    {
        APartWithoutActorComesNearer,
        TheTargetLeavesTheRange,
        TheTargetIsPutAway,
    }

    /// <summary>
    /// Enemy-tagged circles around the hero at the origin, in creation order: "x y actor" has an
    /// Actor, "x y part" does not. The hero's search range is 9.
    /// </summary>
    [Theory]
    [InlineData(0, "3 0 actor")]
    [InlineData(1, "4 0 actor", "0 -2.5 actor")]
    [InlineData(0, "0 3 actor", "3 0 actor", "-3 0 actor")]
    [InlineData(0, "3 0 actor", "0 3 actor")]
    [InlineData(-1, "4 0 actor", "0 2 part")]
    [InlineData(-1, "0 2 part", "4 0 actor")]
    [InlineData(-1, "12 0 actor")]
    public void The_nearest_enemy_in_range_is_aimed_at_and_shot_and_a_nearest_without_an_actor_means_no_target(int expected, params string[] marks)
    {
        using var arena = new HeroArena(SearchRange);
        var hero = arena.Hero;
        // Kept in the order of the marks so that expected can index it; -1 stands for no target.
        var placed = marks.Select(m => Place(hero, m)).ToList();
        var shots = 0;
        hero.CurWeapon!.OnTrigger.AddListener(() => shots++);

        arena.Tick();

        if (expected < 0)
        {
            AssertNoTarget(hero);
            Assert.Equal(0, shots);
            return;
        }
        var target = placed[expected].GetComponent<Actor>()!;
        Assert.Same(target, hero.CurTarget);
        var aim = hero.ViewFinder!;
        Assert.True(aim.SceneObject.ActiveSelf);
        Assert.Equal(target.Transform.Position, aim.Position);
        var gun = hero.CurWeapon.Transform;
        // Rotation is in degrees. Comparing unit vectors instead of angles makes 180 and -180 the
        // same direction.
        var pointing = new Vector2(MathF.Cos(gun.Rotation * MathF.PI / 180f), MathF.Sin(gun.Rotation * MathF.PI / 180f));
        // Measured from the gun, not from the hero, because the gun has a position of its own.
        var towards = Vector2.Normalize(target.Transform.Position - gun.Position);
        Assert.True(Vector2.Distance(towards, pointing) < 1e-4f, $"the gun points along {pointing}, the target is along {towards}");
        // One tick is enough to search, aim and fire, and too short for a second shot.
        Assert.Equal(1, shots);
    }

    /// <summary>Longer than the gun's time between shots: with a target it would have fired again.</summary>
    [Theory]
    [InlineData(Loss.APartWithoutActorComesNearer)]
    [InlineData(Loss.TheTargetLeavesTheRange)]
    [InlineData(Loss.TheTargetIsPutAway)]
    public void A_lost_target_hides_the_aim_and_holds_fire(Loss loss)
    {
        using var arena = new HeroArena(SearchRange);
        var hero = arena.Hero;
        var enemy = Place(hero, "4 0 actor");
        var shots = 0;
        hero.CurWeapon!.OnTrigger.AddListener(() => shots++);
        arena.Tick();
        Assert.Same(enemy.GetComponent<Actor>(), hero.CurTarget);
        Assert.Equal(1, shots);

        switch (loss)
        {
            case Loss.APartWithoutActorComesNearer:
                // At distance 2 the part beats the enemy at 4, and having no Actor it leaves the
                // hero without a target instead of passing him on to the next nearest.
                Place(hero, "0 2 part");
                break;
            case Loss.TheTargetLeavesTheRange:
                enemy.Transform.Position = new Vector2(12, 0);
                break;
            case Loss.TheTargetIsPutAway:
                enemy.SetActive(false);
                break;
        }
        arena.Run(0.5f);

        AssertNoTarget(hero);
        Assert.Equal(1, shots);
        // The last target is remembered, but nothing aims or fires at it.
        Assert.Same(enemy.GetComponent<Actor>(), hero.CurTarget);
    }

    /// <summary>
    /// Looks at the aim marker and not at CurTarget, which still holds the old target after a loss.
    /// </summary>
    private static void AssertNoTarget(Player hero)
    {
        Assert.False(hero.ViewFinder!.SceneObject.ActiveSelf);
    }

    /// <summary>A still enemy-tagged circle; one with an Actor has hp enough to take every shot.</summary>
    private static SceneObject Place(Player hero, string mark)
    {
        var parts = mark.Split(' ');
        var obj = new SceneObject(mark) { Tag = hero.enemyTag };
        // The invariant culture reads -2.5 the same way on a machine that writes decimals with a
        // comma.
        obj.Transform.Position = new Vector2(
            float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
        obj.AddComponent<CircleCollider2D>().Radius = 0.3f;
        if (parts[2] == "actor") obj.AddComponent<Actor>().CurHp = 1e6f;
        return obj;
    }
}
