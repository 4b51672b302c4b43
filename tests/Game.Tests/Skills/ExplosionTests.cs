/*
 * Measures which targets an explosion hurts and by how much, in a bare HeadlessHost without the
 * game. Target builds tagged circles that record their damage, Blast sets up the explosion at the
 * origin, and each test steps the host once before calling DealDamage. The expected amounts follow
 * damage × (1 − distance / damageRadius), where distance runs from the target's position to the
 * point the ray hits.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;

namespace Tarn.Brawlet.Tests.Skills;

public class ExplosionTests
{
    private const string Enemy = "Enemy";
    private const string Player = "Player";

    /// <summary>
    /// Returns the recorder rather than the object, so a test can read the hits directly. With a
    /// parent the target becomes part of that root, which matters because rays are cast per root.
    /// </summary>
    private static CountingTarget Target(string tag, Vector2 at, float radius, Transform? parent = null)
    {
        var obj = new SceneObject(tag, parent) { Tag = tag };
        obj.Transform.Position = at;
        obj.AddComponent<CircleCollider2D>().Radius = radius;
        return obj.AddComponent<CountingTarget>();
    }

    /// <summary>
    /// Tags and radius are assigned before Init. DamageTo.AI makes the enemy tag the one that is
    /// hurt; the player tag is set as well, so a spared hero shows the choice and not a missing
    /// tag.
    /// </summary>
    private static ExplosionController Blast(float damage, float radius)
    {
        var owner = new SceneObject("Bomb");
        var blast = new SceneObject("Explosion").AddComponent<ExplosionController>();
        blast.playerTag = Player;
        blast.enemyTag = Enemy;
        blast.damageRadius = radius;
        blast.Init(damage, DamageTo.AI, owner, false);
        return blast;
    }

    [Fact]
    public void Each_root_gets_one_ray_and_is_hurt_once_with_the_fall_off_from_its_own_position_to_the_hit_point()
    {
        using var host = new HeadlessHost(seed: 2, frameTime: 0.02f);
        var near = Target(Enemy, new Vector2(1.5f, 0), 0.5f);
        var far = Target(Enemy, new Vector2(0, 3f), 1f);
        var hero = Target(Player, new Vector2(-1.5f, 0), 0.5f);
        var outside = Target(Enemy, new Vector2(8f, 0), 0.5f);
        var blast = Blast(100f, 4f);
        host.Step();

        blast.DealDamage();

        // The ray meets the near circle at x = 1, half a unit from its position: 100 × (1 − 0.5 /
        // 4) = 87.5. The far one is met 1 unit from its position, giving 75. Rounding hides float
        // noise.
        Assert.Equal(new[] { 87.5f }, near.Hits.Select(h => MathF.Round(h, 3)));
        Assert.Equal(new[] { 75f }, far.Hits.Select(h => MathF.Round(h, 3)));
        Assert.Empty(hero.Hits);
        Assert.Empty(outside.Hits);
        // The fall-off is worked out per hit and must not be written back, or later targets would
        // get less.
        Assert.Equal(100f, blast.damage);
    }

    [Fact]
    public void A_root_with_two_colliders_on_the_ray_is_hurt_once_per_collider_not_once_per_overlap()
    {
        using var host = new HeadlessHost(seed: 2, frameTime: 0.02f);
        var root = new SceneObject("Pack") { Tag = Enemy };
        root.Transform.Position = new Vector2(2f, 0);
        var front = Target(Enemy, new Vector2(1.5f, 0), 0.3f, root.Transform);
        var back = Target(Enemy, new Vector2(2.5f, 0), 0.3f, root.Transform);
        // Within the blast radius, but its circle spans y from 0.9 to 1.5, while the single ray to
        // the root at (2, 0) runs along y = 0 and misses it.
        var aside = Target(Enemy, new Vector2(2f, 1.2f), 0.3f, root.Transform);
        var blast = Blast(100f, 4f);
        host.Step();

        blast.DealDamage();

        Assert.Single(front.Hits);
        Assert.Single(back.Hits);
        Assert.Empty(aside.Hits);
        Assert.Equal(2, blast.Hits.Count);
    }

    /// <summary>A bomb dropped inside an enemy: the ray to it starts in its body, or has no length at all at its centre.</summary>
    [Theory]
    [InlineData(0.3f, 92.5f)]
    [InlineData(0f, 100f)]
    public void A_target_whose_body_covers_the_blast_centre_is_hurt_by_its_distance_to_the_centre(float offset, float expected)
    {
        using var host = new HeadlessHost(seed: 2, frameTime: 0.02f);
        var covering = Target(Enemy, new Vector2(offset, 0), 0.5f);
        var blast = Blast(100f, 4f);
        host.Step();

        blast.DealDamage();

        Assert.Equal(new[] { expected }, covering.Hits.Select(h => MathF.Round(h, 3)));
    }
}
