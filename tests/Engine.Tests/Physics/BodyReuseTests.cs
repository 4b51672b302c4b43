/*
 * Checks that objects made after a body was destroyed inherit none of its settings. Each test
 * first calls LeaveAnOddBody, which simulates and destroys a body with unusual values, then builds
 * ordinary objects in the same host and watches them move and collide. ContactLog.Events is
 * static, so the constructor empties it before each test.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>What enters the world after something left it starts fresh, whatever the one before was like.</summary>
public class BodyReuseTests
{
    public BodyReuseTests() => ContactLog.Events.Clear();

    /// <summary>A heavy, damped, swept, spinning trigger off its centre that moved fast, then was destroyed.</summary>
    private static void LeaveAnOddBody(HeadlessHost host)
    {
        var odd = Build.Circle("odd", new(-20, 0), 2f, RigidbodyType2D.Dynamic, trigger: true);
        odd.GetComponent<CircleCollider2D>()!.Offset = new Vector2(1, 0);
        var body = odd.GetComponent<Rigidbody2D>()!;
        body.FreezeRotation = false;
        body.LinearDamping = 5f;
        body.ContinuousCollision = true;
        body.Mass = 10f;
        body.Velocity = new Vector2(30, 30);
        host.Step(5);
        Component.Destroy(odd);
        // This extra step gives the world a frame to deal with the destruction before the test
        // builds anything new.
        host.Step();
    }

    [Fact]
    public void A_moving_body_made_after_another_left_keeps_no_speed_damping_mass_or_shape_of_it()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        LeaveAnOddBody(host);

        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        var body = mover.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(0, 2);
        host.Run(1f);

        // Two units per second for one second ends at y = 2; a leftover damping of 5 would stop it
        // well short.
        Approx.Equal(new(0, 2), mover.Transform.Position, 1e-3f);
        Assert.Equal(0f, mover.Transform.Rotation);
        // The mover reaches only to x = 0.5. The earlier shape, radius 2 with offset (1, 0), would
        // cover this probe.
        Assert.Empty(Physics2D.OverlapCircleAll(new(1.2f, 2), 0.1f));
        Assert.Contains(Physics2D.OverlapCircleAll(new(0.4f, 2), 0.05f), c => c.SceneObject == mover);

        // A body of the default mass meets another one as an equal, and touches instead of overlapping.
        var other = Build.Circle("other", new(3, 2), 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        body.Velocity = new Vector2(4, 0);
        host.Run(1f);
        Assert.Equal(new[] { "mover contact other", "other contact mover" }, ContactLog.Events);
        // Equal masses share the speed of 4 as about 2 each. A leftover mass of 10 against 1 would
        // give about 3.6, outside the range.
        Assert.InRange(other.GetComponent<Rigidbody2D>()!.Velocity.X, 1.5f, 2.5f);
    }

    [Fact]
    public void A_static_collider_made_after_a_moving_body_left_stays_put_when_hit()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        LeaveAnOddBody(host);

        var post = Build.Circle("post", new(3, 0), 0.5f).With<ContactLog>().SceneObject;
        var ball = Build.Circle("ball", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        ball.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(4, 0);
        host.Run(1.5f);

        Approx.Equal(new(3, 0), post.Transform.Position);
        Assert.Equal(new[] { "post contact ball", "ball contact post" }, ContactLog.Events);
        // The radii add up to 1, so the ball must stop near x = 2; unhindered it would reach 6.
        Assert.True(ball.Transform.Position.X < 2.01f, $"the ball went through the post to {ball.Transform.Position}");
    }
}
