/*
 * Checks which colliders Physics2D.OverlapCircleAll returns and in what order. The Cases table
 * describes one collider per row with its size, rotation, scale and offset, and says whether a
 * query circle touches it; many rows sit just inside or just outside the limit. The other tests
 * cover creation order, the layer mask, the body a collider belongs to, and sizes that are
 * refused.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class OverlapTests
{
    /// <summary>
    /// Touches is the expected answer, and ToString leaves it out of the row's description.
    /// </summary>
    public sealed record OverlapCase(string Shape, Vector2 Size, float Rotation, Vector2 Scale, Vector2 Offset,
        Vector2 Center, float Radius, bool Touches)
    {
        public override string ToString() => $"{Shape} {Size} rot {Rotation} scale {Scale} offset {Offset} vs circle {Center} r {Radius}";
    }

    /// <summary>
    /// Touching at exactly the limit counts: radii 1 and 1.5 meet at distance 2.5. The 2 by 2 box
    /// turned by 45 degrees reaches 1.414 along x, so a query of radius 0.9 touches it from 2.3
    /// (reaching 1.4) but not from 2.4 (reaching 1.5). An offset of (2, 0) turned by 90 degrees
    /// puts the circle at (0, 2), where radii 0.5 and 0.5 just meet a query at (0, 3).
    /// </summary>
    public static TheoryData<OverlapCase> Cases => new()
    {
        // The collider sits at the origin; Size is the box size, or the circle radius in X.
        new("circle", new(1, 0), 0, Vector2.One, Vector2.Zero, new(2.5f, 0), 1.5f, true),
        new("circle", new(1, 0), 0, Vector2.One, Vector2.Zero, new(2.6f, 0), 1.5f, false),
        new("box", new(2, 2), 0, Vector2.One, Vector2.Zero, new(2, 0), 1f, true),
        // Inside the bounding boxes but clear of the corner.
        new("box", new(2, 2), 0, Vector2.One, Vector2.Zero, new(1.8f, 1.8f), 1f, false),
        new("box", new(2, 2), 45, Vector2.One, Vector2.Zero, new(2.3f, 0), 0.9f, true),
        new("box", new(2, 2), 45, Vector2.One, Vector2.Zero, new(2.4f, 0), 0.9f, false),
        // Radius follows the larger absolute scale axis.
        new("circle", new(0.5f, 0), 0, new(3, 1), Vector2.Zero, new(2.4f, 0), 1f, true),
        new("circle", new(0.5f, 0), 0, new(-1, 3), Vector2.Zero, new(0, 2.6f), 1f, false),
        // A mirrored box keeps its size.
        new("box", new(1, 1), 0, new(-2, 1), Vector2.Zero, new(0, 1.4f), 1f, true),
        new("box", new(1, 1), 0, new(-2, 1), Vector2.Zero, new(1.9f, 0), 0.8f, false),
        // The offset turns and mirrors with the object.
        new("circle", new(0.5f, 0), 90, Vector2.One, new(2, 0), new(0, 3), 0.5f, true),
        new("circle", new(0.5f, 0), 90, Vector2.One, new(2, 0), new(2, 0), 0.5f, false),
        new("circle", new(0.5f, 0), 0, new(-1, 1), new(2, 0), new(-2, 0), 0.1f, true),
        // Scaled to nothing, a box keeps a tiny valid shape at its centre.
        new("box", new(1, 1), 0, Vector2.Zero, Vector2.Zero, Vector2.Zero, 0.01f, true),
        new("box", new(1, 1), 0, Vector2.Zero, Vector2.Zero, new(0.1f, 0), 0.05f, false),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_circle_query_finds_exactly_the_colliders_it_touches(OverlapCase c)
    {
        using var host = new HeadlessHost(seed: 1);
        var obj = new SceneObject("target");
        obj.Transform.Rotation = c.Rotation;
        obj.Transform.LocalScale = c.Scale;
        Collider2D collider = c.Shape == "circle"
            ? obj.With<CircleCollider2D>()
            : obj.With<BoxCollider2D>();
        // The shape is set after the collider was added to an already turned and scaled object, so
        // the collider has to combine later changes with the existing transform.
        if (collider is CircleCollider2D circle) circle.Radius = c.Size.X;
        if (collider is BoxCollider2D box) box.Size = c.Size;
        collider.Offset = c.Offset;

        // No step runs before the query, so it must see the new collider and its latest shape at
        // once.
        var found = Physics2D.OverlapCircleAll(c.Center, c.Radius);

        Assert.Equal(c.Touches, found.Contains(collider));
    }

    [Fact]
    public void A_circle_query_lists_solid_and_trigger_colliders_in_creation_order_and_honours_the_mask()
    {
        using var host = new HeadlessHost(seed: 1);
        var body = Build.Circle("body", new(1, 0), 0.5f, RigidbodyType2D.Dynamic);
        var zone = Build.Box("zone", new(-1, 0), new(1, 1), trigger: true);
        zone.Layer = 7;
        // The child has no body of its own; its collider belongs to the parent's, which
        // AttachedRigidbody must find.
        var child = Build.Circle("child", new(0, 1), 0.5f, parent: body.Transform);
        Build.Circle("far", new(10, 0), 0.5f);

        var all = Physics2D.OverlapCircleAll(Vector2.Zero, 1f);
        // The mask holds one bit per layer, so 1 << 7 admits layer 7 alone.
        var onlyZone = Physics2D.OverlapCircleAll(Vector2.Zero, 1f, 1 << 7);

        Assert.Equal(new[] { body, zone, child }, all.Select(c => c.SceneObject));
        Assert.Equal(new[] { zone }, onlyZone.Select(c => c.SceneObject));
        Assert.Same(body.GetComponent<Rigidbody2D>(), child.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.Null(zone.GetComponent<Collider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void Sizes_that_are_not_finite_or_negative_are_refused_with_a_warning_and_the_shape_stays()
    {
        using var host = new HeadlessHost(seed: 1);
        var circle = new SceneObject("circle").With<CircleCollider2D>();
        circle.Radius = 1f;
        var box = Build.Box("box", new(5, 0), new(2, 2)).GetComponent<BoxCollider2D>()!;

        circle.Radius = -1f;
        circle.Radius = float.NaN;
        circle.Offset = new Vector2(float.PositiveInfinity, 0);
        box.Size = new Vector2(-1, 1);

        // One warning for each of the four refused values.
        Assert.Equal(4, Log.Entries.Count(e => e.Level == LogLevel.Warning));
        Assert.Equal(1f, circle.Radius);
        // The probe reaches in to x = 0.95, so it finds the circle only if the radius is still
        // about 1. The next one lies just inside the box corner at (6, 1).
        Assert.Contains(circle, Physics2D.OverlapCircleAll(new(1.05f, 0), 0.1f));
        Assert.Contains(box, Physics2D.OverlapCircleAll(new(5.9f, 0.9f), 0.05f));
    }
}
