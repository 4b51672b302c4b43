/*
 * Covers when the start of a contact or overlap is reported, to which objects and in what order.
 * Scenes combine ContactLog listeners with bodies that a Mover drives towards its Goal, so a test
 * steers by changing Goal, runs the host and compares the whole event list. That list is static
 * and emptied only in the constructor, so each expected array counts from the start of its test.
 * Thrower and SwitchOff disturb the delivery of callbacks on purpose.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class ContactCallbackTests
{
    public ContactCallbackTests() => ContactLog.Events.Clear();

    [Theory]
    [InlineData(false, "contact")]
    [InlineData(true, "overlap")]
    public void A_begin_is_reported_once_to_both_objects_until_they_separate_and_touch_again(bool trigger, string kind)
    {
        using var host = new HeadlessHost(seed: 1);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        var drive = mover.With<Mover>();
        var wall = Build.Box("wall", new(2, 0), new(0.5f, 4), trigger: trigger).With<ContactLog>().SceneObject;
        // The goal is the wall's centre. A solid wall stops the mover near x = 1.25 (face at 1.75
        // less the radius 0.5), so it keeps pressing; a trigger lets it through to rest inside.
        drive.Goal = new Vector2(2, 0);

        // Pressed against the wall (or resting inside the trigger) for well over a second.
        host.Run(2f);
        Assert.Equal(new[] { $"mover {kind} wall", $"wall {kind} mover" }, ContactLog.Events);

        // Reshaping a collider while it keeps touching is not a new begin.
        mover.GetComponent<CircleCollider2D>()!.Radius = 0.55f;
        host.Run(0.5f);
        Assert.Equal(2, ContactLog.Events.Count);

        // Even from x = 2 the way to -3 is 5 units, under 1.7 seconds at speed 3, so the pair is
        // well apart when the run ends. Separating adds no event of its own.
        drive.Goal = new Vector2(-3, 0);
        host.Run(2.5f);
        Assert.Equal(2, ContactLog.Events.Count);

        drive.Goal = new Vector2(2, 0);
        host.Run(2.5f);
        Assert.Equal(new[] { $"mover {kind} wall", $"wall {kind} mover", $"mover {kind} wall", $"wall {kind} mover" },
            ContactLog.Events);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void An_object_switched_off_and_on_again_where_it_stands_reports_a_new_begin(int framesAway)
    {
        using var host = new HeadlessHost(seed: 1);
        Build.Circle("body", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>();
        var zone = Build.Circle("zone", new(0.5f, 0), 0.5f, trigger: true).With<ContactLog>().SceneObject;
        host.Step(3);
        Assert.Equal(2, ContactLog.Events.Count);

        zone.SetActive(false);
        // With framesAway at 0 no step runs while the zone is off, yet switching it back on must
        // still count as a new begin.
        host.Step(framesAway);
        zone.SetActive(true);
        host.Step(3);

        Assert.Equal(new[] { "body overlap zone", "zone overlap body", "body overlap zone", "zone overlap body" }, ContactLog.Events);
    }

    [Fact]
    public void Flipping_IsTrigger_while_touching_does_not_lose_track_of_the_pair()
    {
        using var host = new HeadlessHost(seed: 1);
        var drive = Build.Circle("body", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject.With<Mover>();
        var zone = Build.Circle("zone", new(0.5f, 0), 0.5f, trigger: true).With<ContactLog>().SceneObject.GetComponent<Collider2D>()!;
        host.Step(3);

        // Both flips happen without a step between them, so the zone is a trigger again when the
        // world next runs and no second begin may appear.
        zone.IsTrigger = false;
        zone.IsTrigger = true;
        host.Step(3);
        Assert.Equal(2, ContactLog.Events.Count);

        // Leaving and returning must produce a second pair of events, which shows that the end of
        // the first overlap was noticed despite the flips.
        drive.Goal = new Vector2(-3, 0);
        host.Run(2f);
        drive.Goal = Vector2.Zero;
        host.Run(2f);
        Assert.Equal(new[] { "body overlap zone", "zone overlap body", "body overlap zone", "zone overlap body" }, ContactLog.Events);
    }

    [Fact]
    public void A_child_collider_reports_to_its_own_object_and_to_the_body_it_belongs_to()
    {
        using var host = new HeadlessHost(seed: 1);
        // The actor has a body but no collider, and the feet have a collider but no body, so the
        // two roles can be told apart in the events.
        var actor = new SceneObject("actor");
        actor.With<Rigidbody2D>();
        actor.With<ContactLog>();
        actor.With<Mover>().Goal = new Vector2(3, 0);
        var feet = Build.Circle("feet", new(0, -0.5f), 0.4f, parent: actor.Transform).With<ContactLog>().SceneObject;
        Build.Circle("pickup", new(3, -0.5f), 0.3f, trigger: true).With<ContactLog>();

        host.Run(2f);

        // The collider's own object hears first, then the object with the body. The pickup is told
        // once, about the feet and not the actor.
        Assert.Equal(new[] { "feet overlap pickup", "actor overlap pickup", "pickup overlap feet" }, ContactLog.Events);
        // The tolerance is just above 0.05, the distance at which Mover regards its goal as
        // reached and stops.
        Approx.Equal(new(3, -0.5f), feet.Transform.Position, 0.06f);
    }

    private sealed class Thrower : Component
    {
        protected override void OnContact(SceneObject other) => throw new InvalidOperationException("boom");
    }

    private sealed class SwitchOff : Component
    {
        /// <summary>
        /// While this is null the callback does nothing; the test sets it only after the wall's
        /// listener exists.
        /// </summary>
        public Component? Target;

        protected override void OnContact(SceneObject other)
        {
            if (Target is not null) Target.Enabled = false;
        }
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_a_component_switched_off_before_its_turn_is_skipped()
    {
        using var host = new HeadlessHost(seed: 1);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic);
        mover.With<Mover>().Goal = new Vector2(3, 0);
        // The order of these components matters. Thrower comes before the mover's ContactLog, so a
        // logged event proves that the exception did not stop the later listeners. SwitchOff
        // disables the wall's listener during the mover's turn, before the wall is told, so no
        // event from the wall may appear.
        mover.With<Thrower>();
        var switchOff = mover.With<SwitchOff>();
        mover.With<ContactLog>();
        var wall = Build.Box("wall", new(2, 0), new(0.5f, 4));
        switchOff.Target = wall.With<ContactLog>();

        host.Run(1.5f);

        Assert.Equal(new[] { "mover contact wall" }, ContactLog.Events);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("OnContact") && e.Message.Contains("boom"));
    }

    [Fact]
    public void A_listener_added_to_or_removed_from_an_object_after_its_first_contacts_hears_the_next_ones_or_none()
    {
        using var host = new HeadlessHost(seed: 1);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic);
        var drive = mover.With<Mover>();
        Build.Box("wall", new(2, 0), new(0.5f, 4)).With<ContactLog>();
        // Makes exactly one new begin: each leg of 2.5 seconds covers up to 7.5 units, enough to
        // get clear of the wall and to press against it again.
        void TouchAgain()
        {
            drive.Goal = new Vector2(-3, 0);
            host.Run(2.5f);
            drive.Goal = new Vector2(2, 0);
            host.Run(2.5f);
        }

        drive.Goal = new Vector2(2, 0);
        host.Run(2f);
        Assert.Equal(new[] { "wall contact mover" }, ContactLog.Events);

        // The mover had no listener during its first contact, so the added one must hear only the
        // next begin and get no replay of the earlier one.
        var listener = mover.With<ContactLog>();
        TouchAgain();
        Assert.Equal(new[] { "wall contact mover", "mover contact wall", "wall contact mover" }, ContactLog.Events);

        Component.Destroy(listener);
        TouchAgain();
        Assert.Equal(new[] { "wall contact mover", "mover contact wall", "wall contact mover", "wall contact mover" }, ContactLog.Events);
    }

    [Fact]
    public void At_time_scale_zero_nothing_moves_and_nothing_is_reported()
    {
        using var host = new HeadlessHost(seed: 1);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        var body = mover.GetComponent<Rigidbody2D>()!;
        body.Velocity = new Vector2(4, 0);
        Build.Circle("zone", new(2, 0), 0.5f, trigger: true).With<ContactLog>();

        Time.TimeScale = 0f;
        host.Run(2f);

        Assert.Equal(Vector2.Zero, mover.Transform.Position);
        // The speed is kept rather than zeroed, so the body moves on by itself once time runs
        // again.
        Assert.Equal(new Vector2(4, 0), body.Velocity);
        Assert.Empty(ContactLog.Events);

        Time.TimeScale = 1f;
        host.Run(1f);
        // The gap of 1 unit closes after 0.25 seconds. By the end the mover is at x = 4 and has
        // left the zone, which adds nothing to the list.
        Assert.Equal(new[] { "mover overlap zone", "zone overlap mover" }, ContactLog.Events);
    }
}
