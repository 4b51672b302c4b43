/*
 * Checks how Physics2D takes its solver iteration counts: the defaults, chosen values, the bounds
 * and values beyond them. The bounds tests read just the stored counts and the log, while the
 * other two simulate a crowd through PackCrowd, which builds the same seeded scene each time and
 * returns a Packing to compare. The counts are static on Physics2D, so every scenario opens its
 * own HeadlessHost before setting them and reads them back before that host is disposed.
 */
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SolverIterationTests
{
    private const int LibraryVelocity = 8;
    private const int LibraryPosition = 3;

    [Fact]
    public void A_world_steps_with_the_library_counts_until_told_otherwise()
    {
        var untouched = PackCrowd(null);
        var setToTheLibrarys = PackCrowd((LibraryVelocity, LibraryPosition));

        Assert.Equal((LibraryVelocity, LibraryPosition), untouched.Counts);
        Assert.Equal(untouched.Positions, setToTheLibrarys.Positions);
    }

    [Fact]
    public void Chosen_counts_reach_the_step_and_fewer_leave_a_packed_crowd_overlapping_more()
    {
        var library = PackCrowd(null);
        var few = PackCrowd((1, 1));

        Assert.Equal((1, 1), few.Counts);
        Assert.NotEqual(library.Positions, few.Positions);
        Assert.True(few.Overlap > library.Overlap * 1.5f, $"overlap {few.Overlap} with 1/1 against {library.Overlap} with the library's");
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(8, 0)]
    [InlineData(-4, -2)]
    [InlineData(101, 3)]
    [InlineData(6, 101)]
    public void Counts_out_of_bounds_give_the_library_counts_with_one_warning(int velocity, int position)
    {
        using var host = new HeadlessHost(seed: 1);
        // Starting from 4/2 tells a return to the library counts apart from a call that is merely
        // ignored, which would leave 4/2 in place.
        Physics2D.SetSolverIterations(4, 2);

        Physics2D.SetSolverIterations(velocity, position);

        Assert.Equal((LibraryVelocity, LibraryPosition), (Physics2D.VelocityIterations, Physics2D.PositionIterations));
        var warning = Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"{velocity} (velocity) and {position} (position)", warning.Message);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 100)]
    public void Counts_at_the_bounds_are_taken_without_a_warning(int velocity, int position)
    {
        using var host = new HeadlessHost(seed: 1);

        Physics2D.SetSolverIterations(velocity, position);

        Assert.Equal((velocity, position), (Physics2D.VelocityIterations, Physics2D.PositionIterations));
        Assert.Empty(Log.Entries);
    }

    private sealed record Packing((int, int) Counts, string Positions, float Overlap);

    /// <summary>Twenty circles driven at one point for two seconds; the mean depth of their overlaps at the end.</summary>
    private static Packing PackCrowd((int Velocity, int Position)? counts)
    {
        using var host = new HeadlessHost(seed: 3);
        if (counts is { } chosen) Physics2D.SetSolverIterations(chosen.Velocity, chosen.Position);
        var crowd = new List<SceneObject>();
        for (var i = 0; i < 20; i++)
        {
            // Balls stand 18 degrees apart at radii 3, 4 and 5 in turn, so none touch at the
            // start.
            var angle = i * MathF.Tau / 20;
            var ball = Build.Circle($"ball{i}", new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (3 + i % 3), 0.5f, RigidbodyType2D.Dynamic);
            ball.GetComponent<Rigidbody2D>()!.FreezeRotation = true;
            ball.With<Mover>().Speed = 6f;
            crowd.Add(ball);
        }

        host.Run(2f);

        var overlap = 0f;
        var pairs = 0;
        for (var i = 0; i < crowd.Count; i++)
            for (var j = i + 1; j < crowd.Count; j++)
            {
                // Two radii of 0.5 make 1, so centres 0.8 apart overlap by 0.2; zero or less means
                // the pair is at most touching and stays out of the mean.
                var depth = 1f - Vector2.Distance(crowd[i].Transform.Position, crowd[j].Transform.Position);
                if (depth <= 0) continue;
                overlap += depth;
                pairs++;
            }
        // The round-trip format keeps every bit that matters, so equal strings mean equal
        // positions, not merely close ones.
        var positions = string.Join(";", crowd.Select(b => string.Create(CultureInfo.InvariantCulture,
            $"{b.Transform.Position.X:R},{b.Transform.Position.Y:R}")));
        // With no overlapping pair the mean is 0, as 0/0 would give NaN and spoil the comparison.
        return new Packing((Physics2D.VelocityIterations, Physics2D.PositionIterations), positions, pairs > 0 ? overlap / pairs : 0);
    }
}
