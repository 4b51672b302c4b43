/*
 * Compares Physics2D.OverlapCircleNearest with ScanForNearest, a plain loop over OverlapCircleAll,
 * for 200 random queries in a crowded scene. The loop keeps the earliest listed collider on a tie,
 * so the fast query must break ties by creation order too. Scene and queries come from one seeded
 * Random, so a failure repeats with the same seed. A second test covers circles with a NaN centre
 * or a negative radius.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class NearestOverlapTests
{
    /// <summary>
    /// Circles and turned boxes on whole-number points, many at exactly equal distances from the
    /// query centres, created in a shuffled order; a third of them rejected by the filter.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_nearest_is_the_one_a_scan_of_the_creation_ordered_overlap_list_takes(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var random = new Random(seed);
        var points = new List<Vector2>();
        for (var x = -6; x <= 6; x++)
            for (var y = -6; y <= 6; y++)
                points.Add(new Vector2(x, y));
        // AsSpan exposes the list's own storage, so the shuffle changes the list in place. Taking
        // 80 of the 169 grid points means that no two objects share a centre.
        random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(points));
        foreach (var (point, i) in points.Take(80).Select((p, i) => (p, i)))
        {
            var obj = i % 2 == 0
                ? Build.Circle($"c{i}", point, 0.2f + 0.3f * random.NextSingle())
                : Build.Box($"b{i}", point, new Vector2(0.3f, 0.8f), rotation: 90f * random.NextSingle());
            obj.Tag = i % 3 == 0 ? "other" : "wanted";
        }
        Predicate<Collider2D> wanted = c => c.SceneObject.Tag == "wanted";

        for (var q = 0; q < 200; q++)
        {
            // Even queries sit on grid points, where ties are common: (1, 0) and (0, 1) are both 1
            // away from the origin. Odd ones fall anywhere in the square. Next excludes its upper
            // bound, hence 7.
            var center = q % 2 == 0 ? new Vector2(random.Next(-6, 7), random.Next(-6, 7)) : new Vector2(random.NextSingle() * 12 - 6, random.NextSingle() * 12 - 6);
            var radius = random.NextSingle() * 6f;

            var nearest = Physics2D.OverlapCircleNearest(center, radius, wanted);

            // When the radius reaches no wanted collider both sides are null, which also passes.
            Assert.Same(ScanForNearest(center, radius, wanted), nearest);
        }
    }

    [Fact]
    public void A_circle_that_is_not_finite_finds_nothing_and_says_so()
    {
        using var host = new HeadlessHost(seed: 1);
        Build.Circle("near", Vector2.Zero, 0.5f);
        Log.Clear();

        Assert.Null(Physics2D.OverlapCircleNearest(new Vector2(float.NaN, 0), 1f, _ => true));
        Assert.Null(Physics2D.OverlapCircleNearest(Vector2.Zero, -1f, _ => true));
        // The two calls together must leave exactly one warning.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
    }

    /// <summary>The search as a caller of the overlap list writes it: the first is taken, a later one only if strictly nearer.</summary>
    private static Collider2D? ScanForNearest(Vector2 center, float radius, Predicate<Collider2D> accept)
    {
        Collider2D? best = null;
        var bestDistance = 0f;
        foreach (var collider in Physics2D.OverlapCircleAll(center, radius))
        {
            if (!accept(collider)) continue;
            // Nearness is measured to the object's position, not to the closest edge of its shape.
            var distance = Vector2.Distance(center, collider.Transform.Position);
            if (best is not null && distance >= bestDistance) continue;
            best = collider;
            bestDistance = distance;
        }
        return best;
    }
}
