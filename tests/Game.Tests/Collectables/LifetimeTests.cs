/*
 * Checks the timing of a pickup that nobody collects: its countdown, the blink that announces the
 * end and its return to the pool. The first test ticks frame by frame and notes when the colour
 * first changes and when the pickup goes inactive. The second stops the clock in the middle of the
 * pop-out and again in the middle of the blink, to show that these follow scaled time.
 */
using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Collectables;

public class LifetimeTests
{
    private const float Frame = 0.02f;
    /// <summary>
    /// No real time is negative, so this also serves as the mark for something not seen yet.
    /// </summary>
    private const float Never = -1f;

    /// <summary>Seconds from the drop to the first blink and to the pickup being put away; -1 for never within 16 s.</summary>
    [Theory]
    [InlineData(10, 5f, 10f)]
    [InlineData(3, 2f, 3f)]
    [InlineData(2, 1f, 2f)]
    // A one-second lifetime asks for a flash of no time, which never completes: the pickup stays.
    [InlineData(1, Never, Never)]
    [InlineData(0, Never, Never)]
    public void A_pickup_blinks_through_the_last_part_of_its_lifetime_and_is_put_away_when_the_blink_ends(int lifeTime, float blinkAt, float goneAt)
    {
        using var field = new PickupField();
        var pickup = field.Drop<Health>(PoolIds.HealthPack, PickupField.OpenFloor, lifeTime: lifeTime);
        var picture = PickupField.Picture(pickup);
        var firstBlink = Never;
        var gone = Never;
        for (var t = Frame; t < 16f && gone == Never; t += Frame)
        {
            field.Tick();
            if (firstBlink == Never && picture.Color != Color.White) firstBlink = t;
            if (!pickup.SceneObject.ActiveSelf) gone = t;
        }

        // Each one-second wait may run a frame over.
        Assert.Equal(blinkAt, firstBlink, 0.15f);
        Assert.Equal(goneAt, gone, 0.15f);
        if (gone != Never) Assert.True(pickup.SceneObject.Exists(), "an expired pickup goes back to its pool, it is not destroyed");
    }

    [Fact]
    public void A_stopped_clock_freezes_the_pop_out_the_countdown_and_the_blink()
    {
        using var field = new PickupField();
        var pickup = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor, lifeTime: 2, spawnForce: 100f);
        var body = pickup.GetComponent<Rigidbody2D>()!;
        // Ten frames are 0.2 s, still inside the half-second pop-out, so the body is moving when
        // the clock stops.
        field.Tick(10);
        var velocity = body.Velocity;
        Assert.NotEqual(Vector2.Zero, velocity);

        Time.TimeScale = 0f;
        field.Tick(1500);
        Assert.Equal(velocity, body.Velocity);
        Assert.Equal(2, pickup.CurTime);

        Time.TimeScale = 1f;
        // Running time is now 30 frames or 0.6 s, just past the end of the pop-out.
        field.Tick(20);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // At 65 frames or 1.3 s the first second has been counted off and the blink, which starts
        // at 1 s for this lifetime, is under way.
        field.Tick(35);
        var blink = PickupField.Picture(pickup).Color;

        Time.TimeScale = 0f;
        field.Tick(1500);
        Assert.True(pickup.SceneObject.ActiveSelf);
        Assert.Equal(1, pickup.CurTime);
        Assert.Equal(blink, PickupField.Picture(pickup).Color);

        Time.TimeScale = 1f;
        // This makes 105 frames or 2.1 s of running time, just beyond the 2 s lifetime. The 3000
        // frames with a stopped clock added nothing.
        field.Tick(40);
        Assert.False(pickup.SceneObject.ActiveSelf);
    }
}
