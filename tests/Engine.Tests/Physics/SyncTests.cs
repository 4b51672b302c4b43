/*
 * Checks that the physics world keeps up with the scene: transforms moved, parents swapped, parts
 * switched off, objects destroyed, bodies added or removed, templates cloned. Most tests build a
 * small scene in a HeadlessHost, change it, then ask Physics2D through Finds whether the collider
 * is where the scene says. Whether a host step stands between change and query matters: without
 * one the query itself must see the change, with one the step must not undo it. Tests about
 * touching read the shared static ContactLog instead.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class SyncTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the static log starts empty even between
    /// rows of one theory.
    /// </summary>
    public SyncTests() => ContactLog.Events.Clear();

    /// <summary>
    /// Null stands for a collider with no rigidbody of its own, which must behave like the three
    /// body types.
    /// </summary>
    public static TheoryData<RigidbodyType2D?> BodyKinds => new() { null, RigidbodyType2D.Static, RigidbodyType2D.Kinematic, RigidbodyType2D.Dynamic };

    /// <summary>
    /// The small probe of radius 0.05 finds the object just where its shape really is, and other
    /// objects hit are ignored.
    /// </summary>
    private static bool Finds(Vector2 point, SceneObject obj) =>
        Physics2D.OverlapCircleAll(point, 0.05f).Any(c => c.SceneObject == obj);

    [Theory]
    [MemberData(nameof(BodyKinds))]
    public void A_position_set_on_the_transform_is_seen_by_the_next_query_and_kept_by_the_next_step(RigidbodyType2D? kind)
    {
        using var host = new HeadlessHost(seed: 1);
        var holder = new SceneObject("holder");
        var obj = Build.Circle("thing", Vector2.Zero, 0.5f, kind, parent: holder.Transform);
        host.Step(2);

        // No step runs before the queries, so they must pick up the new position by themselves.
        obj.Transform.Position = new Vector2(10, 5);
        Assert.True(Finds(new(10, 5), obj));
        Assert.False(Finds(Vector2.Zero, obj));

        // Only the parent moves here: the child at (10, 5) is carried 20 down to (10, -15).
        holder.Transform.Position = new Vector2(0, -20);
        Assert.True(Finds(new(10, -15), obj));
        Assert.Same(obj, Physics2D.Raycast(new(10, -10), new(0, -1), 10)?.SceneObject);

        // Stepping afterwards would expose a body that still held its old position and wrote it
        // back over the transform.
        host.Step(3);
        Approx.Equal(new(10, -15), obj.Transform.Position);
        Assert.True(Finds(new(10, -15), obj));
    }

    [Theory]
    [MemberData(nameof(BodyKinds))]
    public void A_collider_moved_under_a_new_parent_follows_that_parent_and_no_longer_the_old_one(RigidbodyType2D? kind)
    {
        using var host = new HeadlessHost(seed: 1);
        var oldParent = new SceneObject("old");
        var newParent = new SceneObject("new");
        newParent.Transform.Position = new Vector2(10, 0);
        var obj = Build.Circle("thing", Vector2.Zero, 0.5f, kind, parent: oldParent.Transform);
        host.Step(2);

        // Without keeping its world placement the object keeps its local (0, 0), so it lands on
        // the new parent at (10, 0) and then follows it to (10, 5).
        obj.Transform.SetParent(newParent.Transform, keepWorldPlacement: false);
        newParent.Transform.Position = new Vector2(10, 5);
        Assert.True(Finds(new(10, 5), obj));

        host.Step();
        // Both parents move, in different directions, so a leftover tie to the old one would show
        // up at (-30, 0).
        oldParent.Transform.Position = new Vector2(-30, 0);
        newParent.Transform.Position = new Vector2(-3, 0);
        Assert.True(Finds(new(-3, 0), obj));
        Assert.False(Finds(new(10, 5), obj));
        Assert.False(Finds(new(-30, 0), obj));
    }

    /// <summary>Moves its object a little every frame, as a carried or animated pickup would.</summary>
    private sealed class Slide : Component
    {
        protected override void OnFrame() => Transform.Position += new Vector2(0.05f, 0);
    }

    [Fact]
    public void A_static_trigger_moved_every_frame_by_its_transform_is_met_by_a_resting_body()
    {
        using var host = new HeadlessHost(seed: 1);
        var player = Build.Circle("player", new(3, 0), 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        // No body type is given, so the trigger is static and its movement comes from Slide alone.
        var pickup = Build.Circle("pickup", Vector2.Zero, 0.25f, trigger: true);
        pickup.With<Slide>();

        // Edges meet once the pickup has slid 2.25 units: 45 frames.
        host.Step(44);
        // After 44 frames the pickup has slid 2.2, still 0.05 short of touching; the three frames
        // that follow take it to 2.35, which leaves room for rounding around frame 45.
        Assert.Empty(ContactLog.Events);
        host.Step(3);
        // One entry is expected because the player alone carries a ContactLog, and because an
        // overlap that lasts must not be logged again each frame.
        Assert.Equal(new[] { "player overlap pickup" }, ContactLog.Events);
        Approx.Equal(new(3, 0), player.Transform.Position);
    }

    /// <summary>
    /// These words select the branch in SetOn, where "rigidbody" is the default case; a new word
    /// needs its own case there or it will silently test the rigidbody.
    /// </summary>
    public static TheoryData<string> WaysOut => new() { "object", "parent", "collider", "rigidbody" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void A_switched_off_collider_is_invisible_to_queries_and_back_once_switched_on(string way)
    {
        using var host = new HeadlessHost(seed: 1);
        var parent = new SceneObject("parent");
        var obj = Build.Circle("thing", new(2, 0), 0.5f, RigidbodyType2D.Dynamic, parent: parent.Transform);
        host.Step();
        Assert.True(Finds(new(2, 0), obj));

        SetOn(false);
        Assert.False(Finds(new(2, 0), obj));
        Assert.Null(Physics2D.Raycast(Vector2.Zero, new(1, 0), 5));
        host.Step(3);

        // Moved while switched off, the object must come back at (4, 0) and not where the world
        // last knew it.
        obj.Transform.Position = new Vector2(4, 0);
        SetOn(true);
        Assert.True(Finds(new(4, 0), obj));
        Assert.Same(obj, Physics2D.Raycast(Vector2.Zero, new(1, 0), 5)?.SceneObject);

        void SetOn(bool on)
        {
            switch (way)
            {
                case "object": obj.SetActive(on); break;
                case "parent": parent.SetActive(on); break;
                case "collider": obj.GetComponent<Collider2D>()!.Enabled = on; break;
                default: obj.GetComponent<Rigidbody2D>()!.Enabled = on; break;
            }
        }
    }

    [Fact]
    public void A_destroyed_object_leaves_the_world_at_the_end_of_the_frame()
    {
        using var host = new HeadlessHost(seed: 1);
        var obj = Build.Circle("thing", Vector2.Zero, 0.5f, RigidbodyType2D.Kinematic);

        Component.Destroy(obj);
        // Destruction waits for the end of the frame, so until the step has run the object can
        // still be found.
        Assert.True(Finds(Vector2.Zero, obj));
        host.Step();

        Assert.False(Finds(Vector2.Zero, obj));
    }

    [Fact]
    public void A_removed_rigidbody_hands_its_colliders_to_the_next_body_up_or_leaves_them_static()
    {
        using var host = new HeadlessHost(seed: 1);
        var outer = new SceneObject("outer");
        var outerBody = outer.With<Rigidbody2D>();
        var inner = new SceneObject("inner", outer.Transform);
        var innerBody = inner.With<Rigidbody2D>();
        // The part has no body of its own and belongs to the nearest one above it, first inner,
        // then outer, then none.
        var collider = Build.Circle("part", Vector2.Zero, 0.5f, parent: inner.Transform).GetComponent<Collider2D>()!;
        Assert.Same(innerBody, collider.AttachedRigidbody);

        Component.Destroy(innerBody);
        // The step carries out the removal; before it the destroyed body is still in place.
        host.Step();
        Assert.Same(outerBody, collider.AttachedRigidbody);

        Component.Destroy(outerBody);
        host.Step();
        Assert.Null(collider.AttachedRigidbody);
        Assert.True(Finds(Vector2.Zero, collider.SceneObject));
    }

    [Fact]
    public void A_rigidbody_added_later_takes_over_the_static_colliders_below_it()
    {
        using var host = new HeadlessHost(seed: 1);
        var actor = Build.Circle("actor", Vector2.Zero, 0.5f);
        var body = actor.With<Rigidbody2D>();
        // At 5 units a second for one second the actor should reach x = 5. A collider left behind
        // as static would still be found at the origin, which the last check rules out.
        body.Velocity = new Vector2(5, 0);

        host.Run(1f);

        Assert.Same(body, actor.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.InRange(actor.Transform.Position.X, 4.9f, 5.1f);
        Assert.True(Finds(actor.Transform.Position, actor));
        Assert.False(Finds(Vector2.Zero, actor));
    }

    [Fact]
    public void Templates_get_no_bodies_and_every_clone_gets_its_own()
    {
        // Frames of 0.02 s make the 50 steps below exactly one second, so a velocity of (0, 1)
        // lifts the left clone by 1.
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        var template = SceneObject.CreateTemplate("enemy");
        template.With<Rigidbody2D>();
        template.With<CircleCollider2D>().Radius = 0.5f;
        var hand = new SceneObject("hand", template.Transform);
        hand.Transform.LocalPosition = new Vector2(1, 0);
        hand.With<BoxCollider2D>().Size = new Vector2(0.2f, 0.2f);

        // A radius of 2 around the origin would reach both the template's circle and its hand at
        // (1, 0) if either had entered the world.
        Assert.Empty(Physics2D.OverlapCircleAll(Vector2.Zero, 2f));

        var left = host.Runtime.Clone(template, new Vector2(-5, 0), 0f);
        var right = host.Runtime.Clone(template, new Vector2(5, 0), 0f);
        var leftBody = left.GetComponent<Rigidbody2D>()!;
        leftBody.Velocity = new Vector2(0, 1);
        host.Step(50);

        Approx.Equal(new(-5, 1), left.Transform.Position, 1e-3f);
        Approx.Equal(new(5, 0), right.Transform.Position);
        // The hand's collider must hang on the body of its own clone, and its place follows from
        // the root: (-5, 1) plus (1, 0) gives (-4, 1).
        Assert.Same(leftBody, left.Transform.GetChild(0)!.SceneObject.GetComponent<Collider2D>()!.AttachedRigidbody);
        Assert.True(Finds(new(-4, 1), left.Transform.GetChild(0)!.SceneObject));
        Assert.True(Finds(new(6, 0), right.Transform.GetChild(0)!.SceneObject));
        // Setting the clone's velocity must leave the template as it was, or later clones would
        // start out moving.
        Assert.Equal(Vector2.Zero, template.GetComponent<Rigidbody2D>()!.Velocity);
        Assert.Null(template.GetComponent<Collider2D>()!.AttachedRigidbody);
    }

    [Fact]
    public void A_collider_dropped_by_its_body_onto_another_is_met_on_the_very_next_step()
    {
        using var host = new HeadlessHost(seed: 1, frameTime: 0.02f);
        var carrier = Build.Circle("carrier", new(-5, 0), 0.5f, RigidbodyType2D.Dynamic);
        var part = Build.Circle("part", new(-5, 2), 0.5f, parent: carrier.Transform).With<ContactLog>().SceneObject;
        var ball = Build.Circle("ball", new(5, 0), 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        host.Step(2);
        Assert.Empty(ContactLog.Events);

        // Out from under its body it stands alone, as a static collider over the ball.
        part.Transform.SetParent(null);
        // Centres 0.6 apart with radii adding up to 1 overlap by 0.4, so the very next step has to
        // report the contact.
        part.Transform.Position = new Vector2(5.6f, 0);
        host.Step();

        // The comparison covers order as well: the part is told before the ball.
        Assert.Equal(new[] { "part contact ball", "ball contact part" }, ContactLog.Events);
    }
}
