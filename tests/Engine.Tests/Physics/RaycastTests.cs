/*
 * Pins down Physics2D.Raycast and RaycastAll: hit point, normal, distance, fraction, order, layer
 * filtering, rays that start inside a shape, and input that is not finite. FirstHits feeds the
 * single-target test with geometry that can be worked out by hand, while the other tests build
 * their own small scenes. Only the sweep test steps the world; the rest query colliders straight
 * after creating them. Distances are in world units whatever the length of the direction, and the
 * fraction is that distance divided by the ray's length.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    public sealed record RayCase(string Shape, Vector2 Position, Vector2 Size, float Rotation, float Scale,
        Vector2 Origin, Vector2 Direction, float Distance, Vector2 Point, Vector2 Normal, float HitDistance)
    {
        public override string ToString() => $"{Shape} at {Position} from {Origin} along {Direction}";
    }

    /// <summary>
    /// The direction (0, 2) still gives 4.5 for a circle whose near edge is at y = 4.5, not 2.25. A
    /// radius of 0.5 at scale 2 becomes 1, so the circle at y = -6 is hit at -5. The last box has
    /// side √2 and is turned by 45 degrees, a diamond with corners at (4, 5) and (5, 4); the ray
    /// meets the middle of that face at (4.5, 4.5), about 6.36 away.
    /// </summary>
    public static TheoryData<RayCase> FirstHits => new()
    {
        // Size is the box size, or the circle radius in X.
        new("circle", new(5, 0), new(1, 0), 0, 1, Vector2.Zero, new(1, 0), 10, new(4, 0), new(-1, 0), 4),
        new("circle", new(0, 5), new(0.5f, 0), 0, 1, Vector2.Zero, new(0, 2), 20, new(0, 4.5f), new(0, -1), 4.5f),
        new("circle", new(0, -6), new(0.5f, 0), 0, 2, Vector2.Zero, new(0, -1), 10, new(0, -5), new(0, 1), 5),
        new("box", new(6, 0), new(2, 4), 0, 1, new(0, 1), new(1, 0), 8, new(5, 1), new(-1, 0), 5),
        new("box", new(-3, 0), new(1, 1), 0, 1, Vector2.Zero, new(-1, 0), 3, new(-2.5f, 0), new(1, 0), 2.5f),
        new("box", new(5, 5), new(MathF.Sqrt(2), MathF.Sqrt(2)), 45, 1, Vector2.Zero, new(1, 1), 20,
            new(4.5f, 4.5f), Vector2.Normalize(new(-1, -1)), MathF.Sqrt(2 * 4.5f * 4.5f)),
    };

    [Theory]
    [MemberData(nameof(FirstHits))]
    public void A_ray_reports_point_normal_distance_and_fraction_of_its_first_hit(RayCase ray)
    {
        using var host = new HeadlessHost(seed: 1);
        var target = ray.Shape == "circle"
            ? Build.Circle("target", ray.Position, ray.Size.X)
            : Build.Box("target", ray.Position, ray.Size, ray.Rotation);
        target.Transform.LocalScale = new Vector2(ray.Scale);

        var hit = Physics2D.Raycast(ray.Origin, ray.Direction, ray.Distance);

        Assert.NotNull(hit);
        Approx.Equal(ray.Point, hit.Value.Point);
        Approx.Equal(ray.Normal, hit.Value.Normal);
        Assert.Equal(ray.HitDistance, hit.Value.Distance, 4);
        // For the first row this is 4 / 10 = 0.4.
        Assert.Equal(ray.HitDistance / ray.Distance, hit.Value.Fraction, 4);
        Assert.Same(target, hit.Value.SceneObject);
        // A ray that ends 0.01 short of the surface must miss, so the given distance is a real
        // limit.
        Assert.Null(Physics2D.Raycast(ray.Origin, ray.Direction, ray.HitDistance - 0.01f));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first_including_triggers_and_honours_the_mask()
    {
        using var host = new HeadlessHost(seed: 1);
        // Created far-to-near so that creation order cannot pass for distance order.
        var wall = Build.Box("wall", new(9, 0), new(1, 4));
        wall.Layer = 5;
        var sensor = Build.Box("sensor", new(6, 0), new(1, 1), trigger: true);
        var post = Build.Circle("post", new(3, 0), 0.5f);
        Build.Circle("aside", new(3, 5), 0.5f);

        var hits = Physics2D.RaycastAll(Vector2.Zero, new(1, 0), 20);

        Assert.Equal(new[] { post, sensor, wall }, hits.Select(h => h.SceneObject));
        // These are the near faces: 3, 6 and 9, each less 0.5. Divided by the length of 20 they
        // give the fractions below.
        Assert.Equal(new[] { 2.5f, 5.5f, 8.5f }, hits.Select(h => h.Distance), new ToleranceComparer(1e-4f));
        Assert.Equal(new[] { 0.125f, 0.275f, 0.425f }, hits.Select(h => h.Fraction), new ToleranceComparer(1e-4f));
        Assert.All(hits, h => Approx.Equal(new(-1, 0), h.Normal));
        Approx.Equal(new(5.5f, 0), hits[1].Point);

        // The inverted mask admits every layer except 5, so the wall drops out and the order of
        // the others stays.
        var withoutLayer5 = Physics2D.RaycastAll(Vector2.Zero, new(1, 0), 20, ~(1 << 5));
        Assert.Equal(new[] { post, sensor }, withoutLayer5.Select(h => h.SceneObject));
        // The post and the sensor are nearer but masked out, so they must not hide the wall.
        Assert.Same(wall, Physics2D.Raycast(Vector2.Zero, new(1, 0), 20, 1 << 5)?.SceneObject);
        Assert.Same(post, Physics2D.Raycast(Vector2.Zero, new(1, 0), 20)?.SceneObject);
    }

    [Fact]
    public void A_ray_starting_inside_colliders_reports_them_first_at_distance_zero()
    {
        using var host = new HeadlessHost(seed: 1);
        var shooter = Build.Circle("shooter", Vector2.Zero, 1f);
        var zone = Build.Box("zone", new(0.5f, 0), new(2, 2), trigger: true);
        var target = Build.Circle("target", new(4, 0), 1f);

        var hits = Physics2D.RaycastAll(Vector2.Zero, new(1, 0), 10);

        // Shooter and zone both contain the origin and tie at distance 0; the one created first is
        // expected first.
        Assert.Equal(new[] { shooter, zone, target }, hits.Select(h => h.SceneObject));
        Assert.All(hits.Take(2), h =>
        {
            Assert.Equal(0f, h.Distance);
            Assert.Equal(0f, h.Fraction);
            Approx.Equal(Vector2.Zero, h.Point);
            // The ray enters through no surface here, so the normal is simply the reverse of its
            // direction.
            Approx.Equal(new(-1, 0), h.Normal);
        });
        Assert.Equal(3f, hits[2].Distance, 4);
        Assert.Same(shooter, Physics2D.Raycast(Vector2.Zero, new(1, 0), 10)?.SceneObject);
    }

    [Fact]
    public void A_ray_without_a_direction_reports_only_what_contains_its_start()
    {
        using var host = new HeadlessHost(seed: 1);
        var around = Build.Circle("around", new(0.2f, 0), 0.5f);
        Build.Circle("near", new(1.5f, 0), 0.5f);

        // A zero direction cannot be normalised, so this acts as a point test: the origin lies
        // inside the first circle, and the second is never reached in spite of the length of 5.
        var hits = Physics2D.RaycastAll(Vector2.Zero, Vector2.Zero, 5);

        var hit = Assert.Single(hits);
        Assert.Same(around, hit.SceneObject);
        Assert.Equal(0f, hit.Distance);
        // With a real direction but zero length even the circle around the start is not reported.
        Assert.Empty(Physics2D.RaycastAll(Vector2.Zero, new(1, 0), 0));
    }

    [Fact]
    public void Default_ray_queries_pass_the_ignore_raycast_layer_that_masks_and_overlaps_still_find()
    {
        using var host = new HeadlessHost(seed: 1);
        var ignored = Build.Circle("ignored", new(2, 0), 0.5f);
        ignored.Layer = Physics2D.IgnoreRaycastLayer;
        var behind = Build.Circle("behind", new(4, 0), 0.5f);

        // Without a mask argument the nearer circle is passed over because of its layer.
        Assert.Equal(new[] { behind }, Physics2D.RaycastAll(Vector2.Zero, new(1, 0), 10).Select(h => h.SceneObject));
        // Starting inside the ignored circle makes no difference; it still gives no hit.
        Assert.Same(behind, Physics2D.Raycast(new(2, 0), new(1, 0), 10)?.SceneObject);
        // Passing AllLayers replaces the default mask, so the ignored circle is hit after all.
        Assert.Same(ignored, Physics2D.Raycast(Vector2.Zero, new(1, 0), 10, Physics2D.AllLayers)?.SceneObject);
        Assert.Contains(ignored.GetComponent<Collider2D>()!, Physics2D.OverlapCircleAll(new(2, 0), 0.1f));
    }

    [Fact]
    public void A_fast_body_that_jumps_over_a_thin_target_is_found_by_sweeping_from_its_last_position()
    {
        // At speed 90 a frame of 0.02 seconds moves the bullet 1.8 units. The target covers only x
        // = 0.875 to 0.925, so neither end position, reaching 0.1 around itself, touches it.
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        var bullet = Build.Circle("bullet", Vector2.Zero, 0.1f, RigidbodyType2D.Kinematic);
        bullet.GetComponent<Rigidbody2D>()!.Velocity = new Vector2(90, 0);
        var target = Build.Box("target", new(0.9f, 0), new(0.05f, 2));

        var before = bullet.Transform.Position;
        host.Step();
        var after = bullet.Transform.Position;

        Approx.Equal(new(1.8f, 0), after);
        Assert.DoesNotContain(target.GetComponent<Collider2D>()!, Physics2D.OverlapCircleAll(before, 0.1f));
        Assert.DoesNotContain(target.GetComponent<Collider2D>()!, Physics2D.OverlapCircleAll(after, 0.1f));
        var sweep = after - before;
        // The step itself serves as direction and its length as distance, so the ray ends exactly
        // at the new position and finds nothing beyond it.
        var hit = Physics2D.Raycast(before, sweep, sweep.Length());
        Assert.Same(target, hit?.SceneObject);
        Approx.Equal(new(0.875f, 0), hit!.Value.Point);
    }

    /// <summary>
    /// The rows spoil the origin or the length. A NaN length is refused, while an infinite one is
    /// valid, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(0f, 0f, float.NaN)]
    [InlineData(float.PositiveInfinity, 0f, 1f)]
    public void A_ray_that_is_not_finite_hits_nothing_and_says_why(float originX, float directionY, float distance)
    {
        using var host = new HeadlessHost(seed: 1);
        Build.Circle("target", new(3, 0), 1f);

        Assert.Null(Physics2D.Raycast(new(originX, 0), new(1, directionY), distance));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("not a finite ray"));
    }

    [Fact]
    public void A_ray_of_infinite_length_reaches_far_targets()
    {
        using var host = new HeadlessHost(seed: 1);
        var far = Build.Circle("far", new(200, 0), 1f);

        var hit = Physics2D.Raycast(Vector2.Zero, new(1, 0), float.PositiveInfinity);

        Assert.Same(far, hit?.SceneObject);
        // The centre at 200 less the radius 1 gives 199, a finite distance although the ray has no
        // end.
        Assert.Equal(199f, hit!.Value.Distance, 0.01f);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within the tolerance count as equal and equal values need equal hash codes, so a
        /// constant is used; a hash of the float itself would break that rule.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
