/*
 * Checks the phases an actor passes through after a hit: knockback, then invincible, then normal.
 * HitDummy supplies the actor, a log of its hooks and Watch, which runs the host for a while and
 * returns the phase changes with their times. Tests note the time of the hit, watch for longer
 * than the phases last and compare the gaps. Phase ends are allowed up to one frame late, since
 * they can only fall on a frame.
 */
namespace Tarn.Brawlet.Tests.Actors;

public class ActorHitTests
{
    private const double Frame = HitDummy.Frame;

    /// <summary>
    /// The cases cover a knockback shorter than the invincibility, none at all, and one that is
    /// longer.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.8f)]
    [InlineData(0f, 0.5f)]
    [InlineData(0.5f, 0.25f)]
    public void An_accepted_hit_knocks_back_then_makes_invincible_on_its_layer_then_back_to_normal(float knockBackTime, float invincibleTime)
    {
        using var dummy = new HitDummy(knockBackTime, invincibleTime);
        var hitAt = dummy.Now;
        dummy.Actor.TakeDamage(30f);
        Assert.Equal(70f, dummy.Actor.CurHp);
        Assert.Equal(new[] { "damage" }, dummy.Hooks);
        Assert.Equal("knockback", dummy.Phase);

        var changes = dummy.Watch(knockBackTime + invincibleTime + 0.5f);

        Assert.Equal(new[] { "invincible", "normal" }, changes.Select(c => c.Phase));
        // A wait ends on the first frame at or past its time, and never in the frame it began: a zero knockback lasts one frame.
        Assert.InRange(changes[0].At - hitAt, Math.Max(knockBackTime, Frame) - 1e-6, knockBackTime + Frame + 1e-6);
        // Invincibility is timed from the end of the knockback and not from the hit, so the two
        // waits add up.
        Assert.InRange(changes[1].At - changes[0].At, invincibleTime - 1e-6, invincibleTime + Frame + 1e-6);
    }

    /// <summary>
    /// A second hit in the same step, or later in the knockback, still hurts but starts no knockback
    /// of its own: a knockback longer than the invincibility would otherwise bring a second invincible phase.
    /// </summary>
    [Theory]
    [InlineData(0.15f, 0.8f, 0f)]
    [InlineData(0.15f, 0.8f, 0.1f)]
    [InlineData(0.5f, 0.1f, 0.4f)]
    public void A_second_hit_during_the_knockback_hurts_and_leaves_the_phases_on_the_first_hits_schedule(
        float knockBackTime, float invincibleTime, float secondHitAfter)
    {
        using var dummy = new HitDummy(knockBackTime, invincibleTime);
        var hitAt = dummy.Now;
        dummy.Actor.TakeDamage(10f);
        var changes = dummy.Watch(secondHitAfter);
        dummy.Actor.TakeDamage(15f);
        // Changes from before and after the second hit go into one list, so a phase that ended too
        // early would show up as well.
        changes.AddRange(dummy.Watch(knockBackTime + invincibleTime + 1f));

        // Both hits count in full: 100 - 10 - 15 leaves 75.
        Assert.Equal(75f, dummy.Actor.CurHp);
        Assert.Equal(new[] { "damage", "damage" }, dummy.Hooks);
        Assert.Equal(new[] { "invincible", "normal" }, changes.Select(c => c.Phase));
        Assert.InRange(changes[0].At - hitAt, knockBackTime - 1e-6, knockBackTime + Frame + 1e-6);
        Assert.InRange(changes[1].At - changes[0].At, invincibleTime - 1e-6, invincibleTime + Frame + 1e-6);
    }

    /// <summary>
    /// Zero, negative and NaN damage are refused in the normal phase. The 25 is a valid amount,
    /// refused only because the actor is invincible.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(float.NaN, false)]
    [InlineData(25f, true)]
    public void A_refused_hit_changes_nothing_and_calls_no_hook(float damage, bool whileInvincible)
    {
        using var dummy = new HitDummy(knockBackTime: 0.15f, invincibleTime: 0.8f);
        var invincibleSince = 0.0;
        if (whileInvincible)
        {
            dummy.Actor.TakeDamage(10f);
            // 0.3 seconds outlast the 0.15 knockback but end well inside the 0.8 of invincibility,
            // so exactly one change is seen and the next hit meets an invincible actor.
            invincibleSince = dummy.Watch(0.3f).Single().At;
            // The hit that led here logged its own hook, which must be gone before the refused hit
            // is checked.
            dummy.Hooks.Clear();
        }
        var hp = dummy.Actor.CurHp;
        var phase = dummy.Phase;

        dummy.Actor.TakeDamage(damage);

        Assert.Equal(hp, dummy.Actor.CurHp);
        Assert.Empty(dummy.Hooks);
        Assert.Equal(phase, dummy.Phase);
        var changes = dummy.Watch(1.5f);
        if (!whileInvincible)
        {
            Assert.Empty(changes);
            return;
        }
        // The invincible phase keeps its own end.
        var back = Assert.Single(changes);
        Assert.Equal("normal", back.Phase);
        Assert.InRange(back.At - invincibleSince, 0.8 - 1e-6, 0.8 + Frame + 1e-6);
    }

    /// <summary>
    /// The damage equals the hp, exceeds it, or is infinite; hp must stop at exactly 0 and never go
    /// negative, as 20 - 35 would.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(20f, 35f)]
    [InlineData(0.5f, float.PositiveInfinity)]
    public void A_lethal_hit_leaves_exactly_no_hp_reports_death_before_damage_and_puts_the_actor_away_without_its_knockback(float hp, float damage)
    {
        using var dummy = new HitDummy(knockBackTime: 0.15f, invincibleTime: 0.8f, hp: hp);

        dummy.Actor.TakeDamage(damage);

        Assert.Equal(0f, dummy.Actor.CurHp);
        Assert.Equal(new[] { "dead", "damage" }, dummy.Hooks);
        Assert.True(dummy.Actor.IsDead);
        Assert.False(dummy.Actor.SceneObject.ActiveSelf);
        // Taken out again, as a pool would: the dropped knockback never turns it invincible.
        dummy.Actor.SceneObject.SetActive(true);
        Assert.Equal("normal", dummy.Phase);
        Assert.Empty(dummy.Watch(1.5f));
    }

    [Fact]
    public void A_stopped_clock_holds_the_phase_and_time_running_again_finishes_it()
    {
        using var dummy = new HitDummy(knockBackTime: 0.15f, invincibleTime: 0.8f);
        dummy.Actor.TakeDamage(10f);
        var hitAt = dummy.Now;
        dummy.Watch(0.1f);

        dummy.Host.Runtime.Clock.TimeScale = 0f;
        Assert.Empty(dummy.Watch(5f));
        Assert.Equal("knockback", dummy.Phase);

        dummy.Host.Runtime.Clock.TimeScale = 1f;
        var changes = dummy.Watch(1.5f);
        Assert.Equal(new[] { "invincible", "normal" }, changes.Select(c => c.Phase));
        // The difference stays near 0.15 although 5 seconds were watched in between, because the
        // recorded times stand still with the clock.
        Assert.InRange(changes[0].At - hitAt, 0.15 - 1e-6, 0.15 + Frame + 1e-6);
    }
}
