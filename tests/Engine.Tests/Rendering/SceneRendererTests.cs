/*
 * Checks the draw list that the scene renderer produces: which commands it holds, in which order,
 * and at which screen coordinates. Each test builds a fixture, fills the scene, renders and looks
 * at the result; some render twice to see a change take effect. The expected numbers share one
 * mapping: the 1280 x 720 screen shows 10 world units in height, so a unit is 72 pixels, the
 * camera's position lands on (640, 360), and world y points up while screen y points down. The
 * nested overlays and the gizmo give the renderer something besides sprites to put in order.
 */
using System.Numerics;
using Engine.Rendering;
using static Engine.Tests.Rendering.PlainColors;

namespace Engine.Tests.Rendering;

public class SceneRendererTests
{
    /// <summary>
    /// The distance is in pixels, and a thousandth of one absorbs float rounding. A NaN coordinate
    /// fails too, because the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// OfType keeps the list's order, so comparing colours taken from the result also checks paint
    /// order. Text, circles and lines drop out.
    /// </summary>
    private static List<SpriteCommand> Sprites(DrawList list) => list.Commands.OfType<SpriteCommand>().ToList();

    /// <summary>
    /// Draws one text command carrying its own name, so its place in the list shows when it was
    /// called.
    /// </summary>
    private sealed class TextOverlay(string text, int order) : IRuntimeSystem, IOverlayRenderer
    {
        public int OverlayOrder => order;
        public void DrawOverlay(DrawList list) => list.Add(new TextCommand(text, Vector2.Zero, 10, Color.White));
    }

    /// <summary>
    /// Throws on each call, which lets a test compare the number of failures with the number of log
    /// entries.
    /// </summary>
    private sealed class BrokenOverlay : IRuntimeSystem, IOverlayRenderer
    {
        public int OverlayOrder => 0;
        public void DrawOverlay(DrawList list) => throw new InvalidOperationException("canvas lost");
    }

    /// <summary>
    /// The shapes are given in world units, so the resulting commands show whether positions and
    /// radius were converted to pixels.
    /// </summary>
    private sealed class Gizmo : Component
    {
        protected override void OnDebugDraw(DebugDraw draw)
        {
            draw.DrawCircle(new Vector2(1, 0), 0.5f, Color.Yellow);
            draw.DrawLine(Vector2.Zero, new Vector2(0, 1), Color.Green);
        }
    }

    [Fact]
    public void Sprites_paint_by_sorting_order_then_creation_order()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.Sprite(32, 32);
        // Created first but with the highest order, so creation order alone would put red at the
        // bottom. The two sprites at order 0 are the ones that test the tie.
        fixture.AddSprite("top", Vector2.Zero, sprite, order: 2, Red);
        fixture.AddSprite("floor", Vector2.Zero, sprite, order: -1, Grey);
        fixture.AddSprite("first of 0", Vector2.Zero, sprite, order: 0, Green);
        fixture.AddSprite("second of 0", Vector2.Zero, sprite, order: 0, Blue);

        var colors = Sprites(fixture.Render()).Select(s => s.Color).ToArray();

        Assert.Equal([Grey, Green, Blue, Red], colors);
    }

    [Fact]
    public void Changing_a_sorting_order_reorders_the_next_frame()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.Sprite(32, 32);
        var red = fixture.AddSprite("red", Vector2.Zero, sprite, color: Red);
        fixture.AddSprite("green", Vector2.Zero, sprite, color: Green);
        Assert.Equal([Red, Green], Sprites(fixture.Render()).Select(s => s.Color));

        // Both sprites start at order 0, where red comes first by creation. Raising red after a
        // frame has been rendered shows that the earlier sort is not kept.
        red.SortingOrder = 1;

        Assert.Equal([Green, Red], Sprites(fixture.Render()).Select(s => s.Color));
    }

    [Fact]
    public void A_lower_sorting_layer_paints_under_a_higher_one_whatever_their_orders()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.Sprite(32, 32);
        var red = fixture.AddSprite("red", Vector2.Zero, sprite, order: 1_000_000, color: Red);
        var green = fixture.AddSprite("green", Vector2.Zero, sprite, order: -5, color: Green);
        // Green stays on the default layer, which is above -1, so red's order of 1,000,000 cannot
        // lift it over green's -5. Orders count only between sprites of one layer.
        red.SortingLayer = -1;

        Assert.Equal([Red, Green], Sprites(fixture.Render()).Select(s => s.Color));

        green.SortingLayer = -2;

        Assert.Equal([Green, Red], Sprites(fixture.Render()).Select(s => s.Color));
    }

    [Fact]
    public void A_sprite_becomes_a_quad_around_its_pivot_at_72_pixels_per_unit()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var tint = new Color(1, 0.5f, 0.25f, 0.4f);
        fixture.AddSprite("wide", new Vector2(1, 0), fixture.Sprite(100, 50), color: tint);

        var quad = Assert.Single(Sprites(fixture.Render()));

        // 1 x 0.5 world units centred on (1, 0): 72 x 36 pixels centred on (712, 360).
        AssertNear(new Vector2(676, 342), quad.TopLeft);
        AssertNear(new Vector2(748, 342), quad.TopRight);
        AssertNear(new Vector2(748, 378), quad.BottomRight);
        AssertNear(new Vector2(676, 378), quad.BottomLeft);
        Assert.Equal(new RectI(0, 0, 100, 50), quad.Source);
        Assert.Equal(tint, quad.Color);
    }

    [Fact]
    public void Rotation_turns_the_quad_counter_clockwise_in_the_world()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var renderer = fixture.AddSprite("wide", Vector2.Zero, fixture.Sprite(100, 50));
        // The local corner (-0.5, 0.25) turns to (-0.25, -0.5). On screen that is x = 640 - 0.25 x
        // 72 = 622 and y = 360 + 0.5 x 72 = 396.
        renderer.Transform.LocalRotation = 90;

        var quad = Assert.Single(Sprites(fixture.Render()));

        // The picture's top edge now faces left: its top-left corner is at world (-0.25, -0.5).
        AssertNear(new Vector2(640 - 18, 360 + 36), quad.TopLeft);
        AssertNear(new Vector2(640 - 18, 360 - 36), quad.TopRight);
    }

    [Fact]
    public void FlipX_mirrors_about_the_pivot_and_tells_the_painter()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var renderer = fixture.AddSprite("hero", Vector2.Zero, fixture.Sprite(100, 100, pivot: Vector2.Zero));
        var plain = Assert.Single(Sprites(fixture.Render()));

        // The picture moves from x 0..1 to x -1..0, but the corners keep their screen order, with
        // TopLeft still left of BottomRight. The flag is what tells the painter to mirror the
        // pixels.
        renderer.FlipX = true;
        var flipped = Assert.Single(Sprites(fixture.Render()));

        Assert.False(plain.FlipX);
        AssertNear(new Vector2(640, 288), plain.TopLeft);
        Assert.True(flipped.FlipX);
        Assert.False(flipped.FlipY);
        // Pivot at the lower-left corner: the flipped picture lies left of the object.
        AssertNear(new Vector2(568, 288), flipped.TopLeft);
        AssertNear(new Vector2(640, 360), flipped.BottomRight);
    }

    [Fact]
    public void FlipY_mirrors_about_the_pivot_vertically()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var renderer = fixture.AddSprite("hero", Vector2.Zero, fixture.Sprite(100, 100, pivot: Vector2.Zero));
        // Unflipped, the 1 x 1 unit picture stands on its pivot from y 0 to 1. Flipped, it hangs
        // from 0 to -1, which is 360 to 432 on screen.
        renderer.FlipY = true;

        var flipped = Assert.Single(Sprites(fixture.Render()));

        Assert.True(flipped.FlipY);
        AssertNear(new Vector2(640, 360), flipped.TopLeft);
        AssertNear(new Vector2(712, 432), flipped.BottomRight);
    }

    [Fact]
    public void A_negative_scale_mirrors_the_quad_itself()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var renderer = fixture.AddSprite("hero", Vector2.Zero, fixture.Sprite(100, 100));
        // Scale works through the corners instead of the flag: the local top-left (-0.5, 0.5)
        // becomes (1, 0.5), so TopLeft lands at x 712, to the right of TopRight at 568, and FlipX
        // stays false.
        renderer.Transform.LocalScale = new Vector2(-2, 1);

        var quad = Assert.Single(Sprites(fixture.Render()));

        Assert.False(quad.FlipX);
        AssertNear(new Vector2(640 + 72, 324), quad.TopLeft);
        AssertNear(new Vector2(640 - 72, 324), quad.TopRight);
    }

    [Fact]
    public void A_child_sprite_follows_its_parent_and_the_camera_offset()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera(new Vector2(10, 0));
        var parent = new SceneObject("ship");
        parent.Transform.LocalPosition = new Vector2(10, 0);
        parent.Transform.LocalRotation = 90;
        var gun = new SceneObject("gun", parent.Transform);
        // The parent's quarter turn takes (1, 0) to (0, 1), so the gun is at world (10, 1). Less
        // the camera's (10, 0) that leaves (0, 1), which is 72 pixels above the centre.
        gun.Transform.LocalPosition = new Vector2(1, 0);
        gun.AddComponent<SpriteRenderer>().Sprite = fixture.Sprite(10, 10);

        var quad = Assert.Single(Sprites(fixture.Render()));

        // The gun sits one unit above the ship, which is at the centre of the view.
        var centre = (quad.TopLeft + quad.BottomRight) / 2;
        AssertNear(new Vector2(640, 288), centre);
    }

    [Fact]
    public void Sprites_wholly_off_screen_are_culled_and_those_on_the_edge_are_kept()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.Sprite(100, 100);
        // The view reaches 640 / 72 = 8.89 units to each side and 5 up and down, and the sprite is
        // 1 unit square. At x 9.2 its left edge is at 8.7, still inside; at y -6 its top edge is
        // at -5.5, already outside.
        fixture.AddSprite("far", new Vector2(20, 0), sprite, color: Red);
        fixture.AddSprite("below", new Vector2(0, -6), sprite, color: Blue);
        fixture.AddSprite("edge", new Vector2(9.2f, 0), sprite, color: Green);

        Assert.Equal([Green], Sprites(fixture.Render()).Select(s => s.Color));
    }

    [Fact]
    public void Nothing_is_drawn_for_missing_sprites_inactive_objects_or_disabled_renderers()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var sprite = fixture.Sprite(32, 32);
        // A null sprite reaches the component here and again on the next line, where loading a
        // missing picture gives null. Both must be skipped without an exception.
        fixture.AddSprite("no sprite", Vector2.Zero, null!);
        fixture.AddSprite("missing texture", Vector2.Zero, fixture.Textures.LoadSprite("art/missing.png")!);
        fixture.AddSprite("hidden", Vector2.Zero, sprite).SceneObject.SetActive(false);
        fixture.AddSprite("disabled", Vector2.Zero, sprite).Enabled = false;
        var destroyed = fixture.AddSprite("destroyed", Vector2.Zero, sprite);
        Component.Destroy(destroyed.SceneObject);
        // A step runs before the render, so the test covers the frame after the destroy, not the
        // moment of the call.
        fixture.Host.Step();

        Assert.Empty(Sprites(fixture.Render()));
    }

    [Fact]
    public void Clones_share_the_template_sprite_and_are_drawn()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var template = SceneObject.CreateTemplate("bullet");
        var renderer = template.AddComponent<SpriteRenderer>();
        renderer.Sprite = fixture.Sprite(16, 16);
        renderer.SortingOrder = 3;

        var clone = fixture.Runtime.Clone(template, new Vector2(1, 1), 0f);
        fixture.Host.Step();

        var copy = clone.GetComponent<SpriteRenderer>()!;
        Assert.Same(renderer.Sprite, copy.Sprite);
        Assert.Equal(3, copy.SortingOrder);
        // Two renderers hold the sprite but one quad is expected: the template itself is not
        // drawn, just its clone.
        var quad = Assert.Single(Sprites(fixture.Render()));
        Assert.Same(renderer.Sprite.Texture, quad.Texture);
    }

    [Fact]
    public void Without_a_camera_no_sprites_are_drawn_but_overlays_still_are()
    {
        using var fixture = new RenderFixture();
        fixture.AddSprite("lost", Vector2.Zero, fixture.Sprite(32, 32));
        fixture.Runtime.AddSystem(new TextOverlay("menu", 0));

        var list = fixture.Render(debug: true);

        Assert.Empty(Sprites(list));
        Assert.Equal("menu", Assert.IsType<TextCommand>(Assert.Single(list.Commands)).Text);
        Assert.Equal(Color.Black, list.Background);
    }

    [Fact]
    public void The_background_is_the_main_camera_colour()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera().BackgroundColor = Blue;

        Assert.Equal(Blue, fixture.Render().Background);
    }

    [Fact]
    public void Overlays_paint_after_the_world_in_overlay_order_and_debug_shapes_come_last()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        fixture.AddSprite("hero", Vector2.Zero, fixture.Sprite(32, 32));
        new SceneObject("gizmo").AddComponent<Gizmo>();
        fixture.Runtime.AddSystem(new TextOverlay("hud", 5));
        fixture.Runtime.AddSystem(new TextOverlay("background ui", -1));
        // Ties with hud on order 5 and is added later, so it must paint later. The overlay at -1
        // still comes after the sprite, because overlay orders are not compared with sorting
        // orders.
        fixture.Runtime.AddSystem(new TextOverlay("popup", 5));

        // One sprite, three texts and two shapes make six commands. The circle's centre (1, 0)
        // lands at x = 640 + 72 = 712, and its radius of 0.5 becomes 36 pixels.
        var commands = fixture.Render(debug: true).Commands;

        Assert.IsType<SpriteCommand>(commands[0]);
        Assert.Equal(["background ui", "hud", "popup"], commands.Skip(1).Take(3).Cast<TextCommand>().Select(t => t.Text));
        var circle = Assert.IsType<CircleCommand>(commands[4]);
        AssertNear(new Vector2(712, 360), circle.Center);
        Assert.Equal(36f, circle.Radius, 3);
        Assert.False(circle.Filled);
        var line = Assert.IsType<LineCommand>(commands[5]);
        AssertNear(new Vector2(640, 360), line.From);
        AssertNear(new Vector2(640, 288), line.To);
        Assert.Equal(6, commands.Count);
    }

    [Fact]
    public void Debug_shapes_are_left_out_while_debug_drawing_is_off()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        new SceneObject("gizmo").AddComponent<Gizmo>();

        Assert.Empty(fixture.Render(debug: false).Commands);
    }

    [Fact]
    public void A_failing_overlay_is_reported_once_and_the_others_still_paint()
    {
        using var fixture = new RenderFixture();
        // Order 0 puts the broken overlay ahead of hud at 1, so hud appears only if the renderer
        // carries on past the exception.
        fixture.Runtime.AddSystem(new BrokenOverlay());
        fixture.Runtime.AddSystem(new TextOverlay("hud", 1));

        // Two frames make the overlay throw twice, yet one error is expected in the log.
        fixture.Render();
        var list = fixture.Render();

        Assert.Equal("hud", Assert.IsType<TextCommand>(Assert.Single(list.Commands)).Text);
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("canvas lost", error.Message);
    }

    [Fact]
    public void Render_replaces_the_previous_frame()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        fixture.AddSprite("hero", Vector2.Zero, fixture.Sprite(32, 32));
        // The same list goes through both calls. The fixture's Render makes a new list each time,
        // so it could not show commands left over from an earlier frame.
        var list = new DrawList { ScreenSize = RenderFixture.Screen };
        var renderer = fixture.Runtime.System<SceneRenderer>();

        renderer.Render(fixture.Runtime, list);
        renderer.Render(fixture.Runtime, list);

        Assert.Single(list.Commands);
    }
}
