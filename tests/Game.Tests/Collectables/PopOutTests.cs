/*
 * Checks the short flight of a fresh drop: a random velocity on each axis, held steady for half a
 * second and then set to zero for good.
 */
using System.Numerics;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;

namespace Tarn.Brawlet.Tests.Collectables;

public class PopOutTests
{
    private const float SpawnForce = 100f;
    private const float Frame = 0.02f;

    [Fact]
    public void A_pickup_flies_out_within_its_range_times_the_frame_time_and_stops_half_a_second_later()
    {
        using var field = new PickupField();
        // With a force of 100 and a frame of 0.02 s, neither axis may exceed 2 units a second.
        var limit = SpawnForce * Frame;
        var pickups = Enumerable.Range(0, 8)
            .Select(_ => field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor, spawnForce: SpawnForce))
            .ToList();
        var bodies = pickups.Select(p => p.GetComponent<Rigidbody2D>()!).ToList();
        var starts = bodies.Select(b => b.Velocity).ToList();

        foreach (var v in starts)
        {
            Assert.InRange(v.X, -limit, limit);
            Assert.InRange(v.Y, -limit, limit);
        }
        Assert.True(starts.Distinct().Count() == starts.Count, "every pickup draws its own pop-out");
        Assert.Contains(starts, v => v.X != v.Y);

        // 24 frames are 0.48 s, just before the stop, and the two further ones below make 0.52 s,
        // just after it.
        field.Tick(24);
        Assert.Equal(starts, bodies.Select(b => b.Velocity));
        field.Tick(2);
        var stops = pickups.Select(p => p.Transform.Position).ToList();
        Assert.All(bodies, b => Assert.Equal(Vector2.Zero, b.Velocity));
        // The expected flight is the starting velocity times 0.5 s. The allowance of 2 * 2 * 0.02
        // = 0.08 covers a stop that comes one frame early or late, at most 0.057 on the diagonal.
        for (var i = 0; i < stops.Count; i++)
            Assert.True(Vector2.Distance(stops[i], PickupField.OpenFloor + starts[i] * 0.5f) <= limit * 2 * Frame + 1e-3f,
                $"pickup {i} flew {stops[i] - PickupField.OpenFloor} at {starts[i]}");

        field.Tick(50);
        Assert.Equal(stops, pickups.Select(p => p.Transform.Position));
    }
}
