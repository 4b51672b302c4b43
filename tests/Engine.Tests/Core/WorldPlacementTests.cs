/*
 * Checks that world matrices and positions follow changes made higher up: moves, turns, scales,
 * new parents, destruction, cloning, physics and layout. Each test builds a small hierarchy, in
 * most cases reads from it so that there are kept values to outdate, makes its change and reads
 * again. AssertFresh does the comparing, against the product of local placements that Fresh works
 * out up the parent chain. The reads before a change are therefore part of the test, even where
 * their results are discarded.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Tests.Physics;
using Engine.UI;

namespace Engine.Tests.Core;

/// <summary>
/// World placement follows every change above a transform: each case reads a grandchild's world
/// matrix first, changes something, and compares with the matrix worked out afresh from the
/// local placements up the chain.
/// </summary>
public class WorldPlacementTests
{
    private sealed class Chain
    {
        public Chain()
        {
            Root = new SceneObject("root").Transform;
            Root.LocalPosition = new Vector2(3, -2);
            Root.LocalRotation = 30f;
            Middle = new SceneObject("middle", Root).Transform;
            Middle.LocalPosition = new Vector2(1, 4);
            // Uneven scale above a turned leaf skews the leaf's world matrix, so it cannot be
            // rebuilt from just a position, an angle and a scale.
            Middle.LocalScale = new Vector2(2, 0.5f);
            Leaf = new SceneObject("leaf", Middle).Transform;
            Leaf.LocalPosition = new Vector2(-1, 2);
            Leaf.LocalRotation = -45f;
            // A second root, turned and shifted differently, so that a matrix left over from the
            // old parent cannot pass for the new one.
            Other = new SceneObject("other").Transform;
            Other.LocalPosition = new Vector2(-7, 5);
            Other.LocalRotation = 90f;
        }

        public Transform Root { get; }
        public Transform Middle { get; }
        public Transform Leaf { get; }
        public Transform Other { get; }

        /// <summary>Reads every matrix on the way, as the game's queries and drawing do between changes.</summary>
        public void Read()
        {
            _ = Leaf.WorldMatrix;
            _ = Leaf.Position;
            _ = Middle.Position;
        }
    }

    /// <summary>
    /// Each name must match a case in Apply, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "root moved", "root turned", "root scaled", "root placed in world", "middle moved", "middle turned",
        "middle scaled", "middle placed in world", "middle turned in world", "middle under another keeping its place",
        "middle under another as placed", "middle to the top", "leaf under the root", "middle deactivated, moved and activated",
        "middle destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_above_is_seen_by_the_next_read_below(string change)
    {
        using var host = new HeadlessHost(seed: 1);
        var chain = new Chain();
        // Has to come before the change: without kept matrices there would be nothing to go stale.
        chain.Read();

        Apply(chain, change);

        // The leaf is read first, before a read of the middle could bring the chain above it up to
        // date.
        AssertFresh(chain.Leaf);
        AssertFresh(chain.Middle);
    }

    private static void Apply(Chain chain, string change)
    {
        switch (change)
        {
            case "root moved": chain.Root.LocalPosition = new Vector2(10, 11); break;
            case "root turned": chain.Root.LocalRotation = 120f; break;
            case "root scaled": chain.Root.LocalScale = new Vector2(-1, 3); break;
            case "root placed in world": chain.Root.Position = new Vector2(-4, 8); break;
            case "middle moved": chain.Middle.LocalPosition = new Vector2(0, -3); break;
            case "middle turned": chain.Middle.LocalRotation = 10f; break;
            case "middle scaled": chain.Middle.LocalScale = new Vector2(1, -1); break;
            case "middle placed in world": chain.Middle.Position = new Vector2(6, 6); break;
            case "middle turned in world": chain.Middle.Rotation = 200f; break;
            case "middle under another keeping its place": chain.Middle.SetParent(chain.Other, keepWorldPlacement: true); break;
            case "middle under another as placed": chain.Middle.SetParent(chain.Other, keepWorldPlacement: false); break;
            case "middle to the top": chain.Middle.SetParent(null, keepWorldPlacement: false); break;
            case "leaf under the root": chain.Leaf.SetParent(chain.Root, keepWorldPlacement: false); break;
            case "middle deactivated, moved and activated":
                chain.Middle.SceneObject.SetActive(false);
                // Moved while inactive, so the change must be noticed even though the object is
                // switched off.
                chain.Middle.LocalPosition = new Vector2(9, 9);
                chain.Middle.SceneObject.SetActive(true);
                break;
            case "middle destroyed":
                Runtime.Current.Destroy(chain.Middle.SceneObject);
                // Destruction is carried out at the end of a frame, so one has to run. The checks
                // afterwards still read the destroyed transforms, whose matrices must go on
                // matching their local placements.
                Runtime.Current.Tick(0.02f);
                break;
            default: throw new ArgumentException(change);
        }
    }

    [Fact]
    public void A_clone_of_a_template_whose_placement_was_read_is_placed_where_it_is_put()
    {
        using var host = new HeadlessHost(seed: 1);
        var template = SceneObject.CreateTemplate("gun");
        template.Transform.LocalRotation = 45f;
        var barrel = new SceneObject("barrel", template.Transform);
        barrel.Transform.LocalPosition = new Vector2(2, 0);
        var muzzle = new SceneObject("muzzle", barrel.Transform);
        muzzle.Transform.LocalPosition = new Vector2(1, 0);
        // Gives the template kept matrices before it is cloned; a clone that took them over would
        // appear at the template's place.
        _ = muzzle.Transform.Position;
        var holder = new SceneObject("holder").Transform;
        holder.LocalPosition = new Vector2(-5, 1);
        _ = holder.WorldMatrix;

        var clone = host.Runtime.Clone(template, new Vector2(5, 5), 90f, holder);

        var cloneMuzzle = clone.Transform.GetChild(0)!.GetChild(0)!;
        AssertFresh(cloneMuzzle);
        // Barrel and muzzle put the tip 3 along x. Turned by 90 degrees that becomes (0, 3), and
        // from (5, 5) it gives (5, 8): point and angle are meant in the world, not relative to the
        // holder, and replace the template's 45 degrees.
        Approx.Equal(new Vector2(5, 8), cloneMuzzle.Position);
        // Cloning must leave the template's own placement intact.
        AssertFresh(muzzle.Transform);
    }

    [Fact]
    public void A_child_of_a_moving_body_is_where_the_body_went_after_each_step()
    {
        using var host = new HeadlessHost(seed: 1);
        var body = new SceneObject("body");
        body.AddComponent<CircleCollider2D>().Radius = 0.5f;
        var rigidbody = body.AddComponent<Rigidbody2D>();
        var marker = new SceneObject("marker", body.Transform).Transform;
        marker.LocalPosition = new Vector2(0, 1);
        host.Step();
        rigidbody.Velocity = new Vector2(3, 0);

        for (var i = 0; i < 5; i++)
        {
            var before = marker.Position;
            host.Step();
            Assert.True(marker.Position.X > before.X, $"step {i}: the marker stayed at {before}");
            // Compared exactly: the body neither turns nor scales, so the marker's offset stays
            // (0, 1) in the world.
            Assert.Equal(body.Transform.Position + new Vector2(0, 1), marker.Position);
            AssertFresh(marker);
        }
    }

    [Fact]
    public void A_rectangle_laid_out_again_moves_what_it_holds()
    {
        using var host = new HeadlessHost(seed: 1);
        host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(800, 600);
        var canvas = new SceneObject("canvas", ui: true).AddComponent<Canvas>();
        var frame = (RectTransform)new SceneObject("frame", canvas.Transform, ui: true).Transform;
        frame.Anchor(Vector2.Zero);
        // With anchor and pivot both at zero the frame keeps its origin and grows away from it, so
        // the opposite corner moves by the full change in size.
        frame.Pivot = Vector2.Zero;
        frame.SizeDelta = new Vector2(200, 100);
        var corner = (RectTransform)new SceneObject("corner", frame, ui: true).Transform;
        corner.Anchor(Vector2.One);
        // Not a rectangle, so layout never sets it directly; it can move only through its parent.
        var mark = new SceneObject("mark", corner, ui: false).Transform;
        mark.LocalPosition = new Vector2(1, 1);
        host.Step();
        var before = mark.Position;

        frame.SizeDelta = new Vector2(300, 150);
        host.Step();

        AssertFresh(mark);
        // Growing from 200 by 100 to 300 by 150 moves the corner by (100, 50) in canvas units,
        // which the canvas's scale turns into world units.
        Approx.Equal(before + new Vector2(100, 50) * canvas.Transform.LossyScale, mark.Position, 1e-3f);
    }

    [Fact]
    public void Turning_to_and_from_no_rotation_gives_the_same_matrices_as_never_having_turned()
    {
        using var host = new HeadlessHost(seed: 1);
        var turned = new SceneObject("turned").Transform;
        var still = new SceneObject("still").Transform;
        turned.LocalScale = still.LocalScale = new Vector2(-2, 3);
        turned.LocalPosition = still.LocalPosition = new Vector2(4, -1);

        turned.LocalRotation = 33f;
        // Read while turned, so that a matrix holding the 33 degrees is kept and has to be given
        // up when the angle returns to 0.
        _ = turned.WorldMatrix;
        turned.LocalRotation = 0f;

        Assert.Equal(still.LocalMatrix, turned.LocalMatrix);
        Assert.Equal(Fresh(still), turned.WorldMatrix);
        // Turning again after the return to 0 shows that a shortcut for no rotation, if taken,
        // does not stick.
        turned.LocalRotation = 33f;
        Assert.Equal(Fresh(turned), turned.WorldMatrix);
    }

    /// <summary>The world matrix and position as worked out from the local placements alone, to the last bit.</summary>
    private static void AssertFresh(Transform transform)
    {
        // Exact equality depends on the engine multiplying in the same order as Fresh, since
        // floats grouped differently can differ in the last bit.
        Assert.Equal(Fresh(transform), transform.WorldMatrix);
        // The expected position is the local one carried through the parent's matrix, and at the
        // top of the hierarchy simply the local one.
        var expected = transform.Parent is { } parent ? Vector2.Transform(transform.LocalPosition, Fresh(parent)) : transform.LocalPosition;
        Assert.Equal(expected, transform.Position);
    }

    /// <summary>
    /// Uses local values alone and recurses to the top, never reading a world matrix, so a stale
    /// one cannot slip into the expected result.
    /// </summary>
    private static Matrix3x2 Fresh(Transform transform)
    {
        var local = Matrix3x2.CreateScale(transform.LocalScale) *
                    Matrix3x2.CreateRotation(transform.LocalRotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(transform.LocalPosition);
        return transform.Parent is { } parent ? local * Fresh(parent) : local;
    }
}
