/*
 * Checks the Camera's mapping between world and screen, its visible area, the choice of
 * Camera.Main and the refusal of unusable sizes. Each test opens a RenderFixture, adds cameras
 * through it and passes a screen size to the camera's methods, so several window shapes can be
 * tried without a window. The expected numbers rest on a default view 10 units high, centred on
 * the camera, with world y up and screen y down.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    // 720 pixels show 10 world units: 72 pixels per unit.
    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(1f, 1f, 712f, 288f)]
    [InlineData(0f, 5f, 640f, 0f)]
    [InlineData(-5f, -5f, 280f, 720f)]
    public void WorldToScreen_puts_the_camera_at_the_centre_with_y_down(float wx, float wy, float sx, float sy)
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera();

        // For (1, 1) this gives 640 + 72 = 712 across and 360 - 72 = 288 down, since up in the
        // world is less y on the screen.
        var screen = camera.WorldToScreen(new Vector2(wx, wy), RenderFixture.Screen);

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
    }

    [Fact]
    public void Moving_the_camera_object_moves_the_view()
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera(new Vector2(3, -2));

        Assert.Equal(new Vector2(640, 360), camera.WorldToScreen(new Vector2(3, -2), RenderFixture.Screen));

        camera.Transform.Position += new Vector2(0.5f, 0);
        // The camera moves 0.5 to the right, so a point that stays put slides 0.5 * 72 = 36 pixels
        // to the left.
        Assert.Equal(640 - 36, camera.WorldToScreen(new Vector2(3, -2), RenderFixture.Screen).X, 3);
    }

    [Theory]
    [InlineData(1280f, 720f, 3f)]
    [InlineData(720f, 1280f, 5f)]
    [InlineData(333f, 201f, 0.7f)]
    public void ScreenToWorld_undoes_WorldToScreen(float width, float height, float size)
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera(new Vector2(-4, 7));
        camera.OrthographicSize = size;
        var screenSize = new Vector2(width, height);

        // The camera's own place, the origin and a point with fractions are tried, so an offset
        // lost in either direction shows up.
        foreach (var world in new[] { new Vector2(-4, 7), new Vector2(0, 0), new Vector2(2.5f, 9.25f) })
        {
            var back = camera.ScreenToWorld(camera.WorldToScreen(world, screenSize), screenSize);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }
        Assert.Equal(new Vector2(-4, 7), camera.ScreenToWorld(screenSize / 2, screenSize));
    }

    [Theory]
    [InlineData(1280f, 720f, 17.7778f)]
    [InlineData(720f, 720f, 10f)]
    [InlineData(400f, 800f, 5f)]
    public void The_view_height_is_fixed_and_the_width_follows_the_window(float width, float height, float visibleWidth)
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera();

        // The width is 10 times width over height: 1280 by 720 gives 17.7778, 400 by 800 gives 5.
        // With the camera at the origin, the lower corner is minus half the size.
        var (min, size) = camera.VisibleWorldRect(new Vector2(width, height));

        Assert.Equal(10f, size.Y, 3);
        Assert.Equal(visibleWidth, size.X, 3);
        Assert.Equal(-size / 2, min);
    }

    [Theory]
    [InlineData(1280f, 720f, 17.7778f, 10f)]
    [InlineData(720f, 720f, 12f, 12f)]
    [InlineData(400f, 800f, 12f, 24f)]
    public void A_minimum_width_zooms_out_in_narrow_windows_and_leaves_wide_ones_alone(float width, float height, float visibleWidth, float visibleHeight)
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera();
        // A 400 by 800 window would show 5 units across; raising that to 12 while keeping the
        // window's shape makes the height 12 * 800 / 400 = 24. At 1280 by 720 the width is already
        // above 12 and nothing changes.
        camera.MinVisibleWidth = 12f;
        var screen = new Vector2(width, height);

        var (_, size) = camera.VisibleWorldRect(screen);

        Assert.Equal(visibleWidth, size.X, 3);
        Assert.Equal(visibleHeight, size.Y, 3);
        // Both directions must use the zoomed-out scale, or the corner would not map back to
        // itself.
        var corner = camera.ScreenToWorld(screen, screen);
        Assert.Equal(screen, camera.WorldToScreen(corner, screen));
    }

    [Fact]
    public void Main_is_the_first_active_camera_in_creation_order()
    {
        using var fixture = new RenderFixture();
        Assert.Null(Camera.Main);

        var first = fixture.AddCamera();
        var second = fixture.AddCamera();
        Assert.Same(first, Camera.Main);

        // Switching off the component is enough to pass the role to the next camera; switching it
        // on again gives the first its place back.
        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        first.Enabled = true;
        second.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    public void An_unusable_size_is_refused_with_a_warning(float size)
    {
        using var fixture = new RenderFixture();
        var camera = fixture.AddCamera();

        camera.OrthographicSize = size;

        Assert.Equal(Camera.DefaultOrthographicSize, camera.OrthographicSize);
        Assert.Contains(Log.Entries, e => e.Level == LogLevel.Warning);
    }
}
