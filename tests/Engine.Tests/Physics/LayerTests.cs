/*
 * Exercises the layer collision matrix of Physics2D with solid bodies and triggers, including
 * changes to an object's Layer or to the matrix while the world runs. Pairs are set in one
 * argument order and read or changed in the other, so the matrix has to be symmetric. Each test
 * creates its host before touching the matrix, and the constructor empties the shared contact log.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public class LayerTests
{
    public LayerTests() => ContactLog.Events.Clear();

    [Fact]
    public void Switching_a_body_to_a_layer_that_ignores_the_wall_lets_it_through_and_switching_back_stops_it_again()
    {
        using var host = new HeadlessHost(seed: 1);
        // Only the pair 3 and 2 is switched off, so the mover is stopped by the wall on layer 1
        // and passes it on layer 3.
        Physics2D.SetLayerCollision(3, 2, false);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        mover.Layer = 1;
        var drive = mover.With<Mover>();
        drive.Goal = new Vector2(4, 0);
        Build.Box("wall", new(2, 0), new(0.2f, 4)).Layer = 2;

        host.Run(2f);
        // The wall's near face is at 1.9, so a radius of 0.5 stops the mover at about 1.4.
        Assert.InRange(mover.Transform.Position.X, 1.3f, 1.45f);
        Assert.Equal(new[] { "mover contact wall" }, ContactLog.Events);

        mover.Layer = 3;
        host.Run(2f);
        Assert.InRange(mover.Transform.Position.X, 3.9f, 4.1f);
        Assert.Single(ContactLog.Events);

        mover.Layer = 1;
        drive.Goal = Vector2.Zero;
        host.Run(2f);
        // Coming back from the far side, it stops at the face at 2.1 plus 0.5, about 2.6.
        Assert.InRange(mover.Transform.Position.X, 2.55f, 2.7f);
        Assert.Equal(new[] { "mover contact wall", "mover contact wall" }, ContactLog.Events);
    }

    [Theory]
    [InlineData(31, 31, 0)]
    [InlineData(0, 31, 30)]
    [InlineData(31, 30, 31)]
    [InlineData(15, 16, 17)]
    public void The_matrix_is_exact_for_every_layer_and_filters_trigger_overlaps(int moverLayer, int blockedLayer, int openLayer)
    {
        using var host = new HeadlessHost(seed: 1);
        Physics2D.SetLayerCollision(moverLayer, blockedLayer, false);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        mover.Layer = moverLayer;
        Build.Circle("blocked", new(0.5f, 0), 0.5f, trigger: true).Layer = blockedLayer;
        Build.Circle("open", new(-0.5f, 0), 0.5f, trigger: true).Layer = openLayer;

        host.Step(3);

        Assert.False(Physics2D.GetLayerCollision(blockedLayer, moverLayer));
        Assert.True(Physics2D.GetLayerCollision(moverLayer, openLayer));
        Assert.Equal(new[] { "mover overlap open" }, ContactLog.Events);
        // Queries see every layer unless asked not to.
        Assert.Equal(3, Physics2D.OverlapCircleAll(Vector2.Zero, 0.1f).Count);
    }

    [Fact]
    public void Changing_the_matrix_at_run_time_refilters_colliders_already_in_the_world()
    {
        using var host = new HeadlessHost(seed: 1);
        var mover = Build.Circle("mover", Vector2.Zero, 0.5f, RigidbodyType2D.Dynamic).With<ContactLog>().SceneObject;
        mover.Layer = 4;
        Build.Circle("zone", new(0.5f, 0), 0.5f, trigger: true).Layer = 6;
        Physics2D.SetLayerCollision(4, 6, false);
        host.Step(3);
        Assert.Empty(ContactLog.Events);

        // Nothing has moved since the overlap was filtered out, so the event can only come from
        // applying the changed matrix to colliders already there.
        Physics2D.SetLayerCollision(6, 4, true);
        host.Step(3);
        Assert.Equal(new[] { "mover overlap zone" }, ContactLog.Events);
    }

    [Fact]
    public void Layers_outside_0_to_31_are_refused_with_a_warning()
    {
        using var host = new HeadlessHost(seed: 1);

        Physics2D.SetLayerCollision(32, 0, false);

        // Clamping 32 to 31 would have switched this pair off, so it must still be on.
        Assert.True(Physics2D.GetLayerCollision(31, 0));
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("32"));
    }
}
