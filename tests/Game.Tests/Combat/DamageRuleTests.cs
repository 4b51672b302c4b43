/*
 * Checks the rules by which a damage dealer decides whom to hurt and what to report. Each test
 * makes a DealerProbe, which sets up a dealer and counts its callbacks, calls ApplyDamage on a
 * target directly without any collision, and then reads the damage from the target's log. The
 * first test goes through sides and tags, and the second through the situations in which nothing
 * may happen at all.
 */
using System.Numerics;
using Engine;

namespace Tarn.Brawlet.Tests.Combat;

public class DamageRuleTests
{
    private const float Damage = 5f;

    [Theory]
    [InlineData(DamageTo.PLAYER, Arena.PlayerTag, true, false)]
    [InlineData(DamageTo.PLAYER, Arena.EnemyTag, false, false)]
    [InlineData(DamageTo.AI, Arena.EnemyTag, true, false)]
    [InlineData(DamageTo.AI, Arena.PlayerTag, false, false)]
    [InlineData(DamageTo.ALL, Arena.PlayerTag, true, false)]
    [InlineData(DamageTo.ALL, Arena.EnemyTag, true, false)]
    [InlineData(DamageTo.ALL, Arena.NeutralTag, false, false)]
    [InlineData(DamageTo.NONE, Arena.PlayerTag, false, false)]
    [InlineData(DamageTo.NONE, Arena.EnemyTag, false, false)]
    [InlineData(DamageTo.AI, Arena.ObstacleTag, false, true)]
    [InlineData(DamageTo.ALL, Arena.ObstacleTag, false, true)]
    public void A_dealer_hurts_only_the_side_it_deals_to_and_reports_obstacles(DamageTo side, string tag, bool hurts, bool reportsObstacle)
    {
        using var arena = new Arena();
        var probe = new DealerProbe(side, new SceneObject("Owner"));
        var target = arena.Box(tag, new Vector2(3f, 0f), Vector2.One);

        // The condition covers damage only: for an obstacle it is false, although ApplyDamage
        // still reports the obstacle.
        Assert.Equal(hurts, probe.Dealer.DealCondition(target));
        probe.Dealer.ApplyDamage(target);

        // A hurt target has exactly one entry of 5, so damage applied twice would fail as well.
        Assert.Equal(hurts ? new[] { Damage } : Array.Empty<float>(), Arena.Taken(target));
        Assert.Equal((hurts ? 1 : 0, reportsObstacle ? 1 : 0), (probe.Hits, probe.ObstacleHits));
    }

    [Theory]
    [InlineData("no owner", Arena.EnemyTag)]
    [InlineData("no owner", Arena.ObstacleTag)]
    [InlineData("removed owner", Arena.EnemyTag)]
    [InlineData("removed owner", Arena.ObstacleTag)]
    [InlineData("own object", Arena.EnemyTag)]
    [InlineData("own object", Arena.ObstacleTag)]
    public void A_dealer_without_a_live_owner_or_aimed_at_itself_does_nothing(string situation, string tag)
    {
        using var arena = new Arena();
        var owner = situation == "no owner" ? null : new SceneObject("Owner");
        // Dealing to ALL rules out the side as the reason for doing nothing, since the first test
        // shows that both of these tags get a reaction from it.
        var probe = new DealerProbe(DamageTo.ALL, owner);
        if (situation == "removed owner")
        {
            Component.Destroy(owner);
            // The step lets the removal take effect, so that the dealer is left with a reference
            // to an owner that no longer exists.
            arena.Host.Step();
        }
        SceneObject target;
        if (situation == "own object")
        {
            // The owner is alive here and is a different object. The dealer's own object gets a
            // fitting tag and a damage log, so only the check against hitting itself can keep the
            // log empty.
            target = probe.Dealer.SceneObject;
            target.Tag = tag;
            target.AddComponent<DamageLog>();
        }
        else
        {
            target = arena.Box(tag, new Vector2(3f, 0f), Vector2.One);
        }

        probe.Dealer.ApplyDamage(target);

        Assert.Empty(Arena.Taken(target));
        Assert.Equal((0, 0), (probe.Hits, probe.ObstacleHits));
    }

    /// <summary>A plain dealer on its own object, counting the callbacks it fires.</summary>
    private sealed class DealerProbe
    {
        public DealerProbe(DamageTo side, SceneObject? owner)
        {
            Dealer = new SceneObject("Dealer").AddComponent<DamageCreater>();
            Arena.SetTags(Dealer);
            // Tags and Init come before any ApplyDamage, because the dealer needs its tags,
            // damage, side and owner to judge a target.
            Dealer.Init(Damage, side, owner, false);
            Dealer.OnHit = () => Hits++;
            Dealer.OnObstacleHit = () => ObstacleHits++;
        }

        public DamageCreater Dealer { get; }
        public int Hits { get; private set; }
        public int ObstacleHits { get; private set; }
    }
}
