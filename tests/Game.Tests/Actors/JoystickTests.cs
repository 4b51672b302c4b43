/*
 * Drives the on-screen stick with simulated pointer and key input and checks the knob, the
 * steering state in touchPos and IsMove, and the hero's resulting velocity. Pointer input goes
 * through Drag, which plays press, threshold and movement as separate frames; key input is set on
 * the runtime directly. Expected knob limits come from the stick's own mRadius, read at run time,
 * so no radius is fixed here.
 */
using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Actors;

public class JoystickTests
{
    /// <summary>Past the event system's drag threshold; the drag counts from where it begins.</summary>
    private const float DragStart = 8f;

    [Theory]
    [InlineData(40f, 30f)]
    [InlineData(300f, 0f)]
    [InlineData(90f, -160f)]
    [InlineData(-200f, 200f)]
    public void The_knob_follows_the_drag_up_to_the_rim_keeps_its_offset_on_release_and_springs_home(float x, float y)
    {
        using var arena = new HeroArena();
        var stick = arena.Hero.RockerControll!;
        Assert.True(stick.mRadius > 0);
        Assert.Equal(((RectTransform)stick.Transform).SizeDelta.X, stick.mRadius);
        var drag = new Vector2(x, y);

        var pointer = Drag(arena, stick, drag);

        var knob = stick.Content!.AnchoredPosition;
        Assert.True(stick.IsMove);
        Near(knob, stick.touchPos);
        // A drag of (40, 30) is 50 long and reaches the knob unchanged if the radius allows it; a
        // longer one keeps its direction and is cut to the radius.
        if (drag.Length() > stick.mRadius)
        {
            Assert.Equal(stick.mRadius, stick.touchPos.Length(), 3);
            Near(Vector2.Normalize(drag), Vector2.Normalize(knob));
        }
        else
        {
            Near(drag, knob);
        }

        // Released where it was held, so the release itself adds no movement.
        arena.Pointer(pointer, held: false);
        Assert.False(stick.IsMove);
        Assert.Equal(knob, stick.touchPos);
        arena.Run(1f);
        Assert.True(stick.Content.AnchoredPosition.Length() < 0.5f, $"the knob rests at {stick.Content.AnchoredPosition}");
        // touchPos keeps the last offset even when the knob is back home, so IsMove, not touchPos,
        // tells whether the stick is steering.
        Assert.Equal(knob, stick.touchPos);
    }

    /// <summary>
    /// First a short reference drag, then the row's drag: the hero's speed per unit of his scalar speed
    /// grows with the knob's distance up to a third of maxDistanceSpeed (80 here), and points along the knob.
    /// </summary>
    [Theory]
    [InlineData(40f, -25f, 40f, 30f)]
    [InlineData(-60f, 30f, 90f, -160f)]
    [InlineData(25f, 50f, 0f, -70f)]
    public void The_hero_runs_along_the_knob_wherever_he_stands_and_stops_at_once_on_release(float heroX, float heroY, float x, float y)
    {
        using var arena = new HeroArena();
        var hero = arena.Hero;
        var stick = hero.RockerControll!;
        hero.maxDistanceSpeed = 240f;
        // Set high so that clamping the velocity does not distort the ratios compared below.
        hero.velocityLimit = new Vector2(1000, 1000);
        // Out of every contact, so that only steering moves him.
        hero.GetComponent<CircleCollider2D>()!.Enabled = false;
        hero.Transform.Position = new Vector2(heroX, heroY);
        var reference = new Vector2(20, 0);
        // Drag returns the held point; taking the offset off again gives the point the drag counts
        // from, so the second drag can go on without a new press.
        var start = Drag(arena, stick, reference) - reference;
        arena.Run(0.2f);
        var referenceDistance = stick.touchPos.Length();
        // Dividing by CurSpeed takes out the scalar speed, which may still change from frame to
        // frame. What remains depends on the knob's distance: 50 against a reference of 20 must
        // give 2.5, and from 80 on the ratio stays at 4.
        var referencePace = arena.HeroBody.Velocity.Length() / hero.CurSpeed;

        var drag = new Vector2(x, y);
        arena.Pointer(start + drag, held: true);
        for (var i = 0; i < 10; i++)
        {
            arena.Tick();
            var velocity = arena.HeroBody.Velocity;
            Near(Vector2.Normalize(stick.touchPos), Vector2.Normalize(velocity));
            var distance = MathF.Min(stick.touchPos.Length(), hero.maxDistanceSpeed / 3f);
            Assert.Equal(distance / referenceDistance, velocity.Length() / hero.CurSpeed / referencePace, 3);
        }

        var speed = hero.CurSpeed;
        arena.Pointer(start + drag, held: false);
        // The body stands still in the very frame of the release, while CurSpeed has only begun to
        // fall and reaches zero within the next two seconds.
        Assert.Equal(Vector2.Zero, arena.HeroBody.Velocity);
        Assert.InRange(hero.CurSpeed, 0.01f, speed - 0.01f);
        arena.Run(2f);
        Assert.Equal(0f, hero.CurSpeed);
        Assert.Equal(Vector2.Zero, arena.HeroBody.Velocity);
    }

    [Theory]
    [InlineData(Key.D, 1f, 0f)]
    [InlineData(Key.Left, -1f, 0f)]
    public void A_held_key_puts_the_knob_on_the_rim_and_letting_go_ends_the_steering(Key key, float x, float y)
    {
        using var arena = new HeroArena();
        var stick = arena.Hero.RockerControll!;
        var rim = new Vector2(x, y) * stick.mRadius;

        arena.Runtime.Input.SetKey(key, true);
        arena.Tick(5);
        Near(rim, stick.Content!.AnchoredPosition);
        Near(rim, stick.touchPos);
        Assert.True(stick.IsMove);

        arena.Runtime.Input.SetKey(key, false);
        arena.Tick();
        Assert.False(stick.IsMove);
        arena.Run(1f);
        Assert.True(stick.Content.AnchoredPosition.Length() < 0.5f, $"the knob rests at {stick.Content.AnchoredPosition}");
    }

    /// <summary>Presses the stick's centre, passes the drag threshold, then drags by the offset; returns where the pointer is held.</summary>
    private static Vector2 Drag(HeroArena arena, RockerControll stick, Vector2 offset)
    {
        // Each Pointer call runs a frame, so the three stages are seen one after another. The
        // offset must not be zero, since normalizing it would give NaN.
        var centre = stick.Transform.Position;
        var start = centre + Vector2.Normalize(offset) * DragStart;
        arena.Pointer(centre, held: true);
        arena.Pointer(start, held: true);
        arena.Pointer(start + offset, held: true);
        return start + offset;
    }

    private static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
