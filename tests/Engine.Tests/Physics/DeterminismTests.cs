/*
 * Runs one seeded arena twice and requires identical text. RunArena empties the shared contact
 * log, builds walls, a trigger zone and randomly placed balls, simulates three seconds and returns
 * the events followed by the final positions and rotations, so a change in event order fails as
 * surely as a change in movement.
 */
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class DeterminismTests
{
    private static string RunArena(int seed)
    {
        ContactLog.Events.Clear();
        using var host = new HeadlessHost(seed);
        Build.Box("north", new(0, 5), new(10, 0.5f)).With<ContactLog>();
        Build.Box("south", new(0, -5), new(10, 0.5f)).With<ContactLog>();
        Build.Box("east", new(5, 0), new(0.5f, 10)).With<ContactLog>();
        Build.Box("west", new(-5, 0), new(0.5f, 10)).With<ContactLog>();
        Build.Circle("zone", Vector2.Zero, 1.5f, trigger: true).With<ContactLog>();
        var balls = new List<SceneObject>();
        for (var i = 0; i < 12; i++)
        {
            // These draws must come after the host was created with the seed, or the starting
            // values would not repeat.
            var ball = Build.Circle($"ball{i}", new(Rand.Range(-4f, 4f), Rand.Range(-4f, 4f)), 0.3f, RigidbodyType2D.Dynamic);
            ball.With<ContactLog>();
            var body = ball.GetComponent<Rigidbody2D>()!;
            body.FreezeRotation = i % 2 == 0;
            body.Velocity = new Vector2(Rand.Range(-6f, 6f), Rand.Range(-6f, 6f));
            balls.Add(ball);
        }

        host.Run(3f);

        // The R format round-trips a float exactly, so even the smallest drift shows up in the
        // text.
        var positions = balls.Select(b => string.Create(CultureInfo.InvariantCulture,
            $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R},{b.Transform.Rotation:R}"));
        return string.Join("\n", ContactLog.Events.Concat(positions));
    }

    [Fact]
    public void The_same_seed_gives_the_same_contacts_in_the_same_order_and_the_same_positions()
    {
        var first = RunArena(seed: 7);
        var second = RunArena(seed: 7);

        // Guards against two runs that match only because nothing touched.
        Assert.Contains("contact", first);
        Assert.Contains("overlap", first);
        Assert.Equal(first, second);
    }
}
