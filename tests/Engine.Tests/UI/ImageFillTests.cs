/*
 * Checks how a partly filled panel becomes draw commands, for a horizontal and a radial fill. Each
 * test builds a canvas on a headless host, sets the fill, steps once and compares the rendered
 * commands with hand-worked numbers. Canvas y grows upwards and screen y downwards, so expected
 * heights are flipped.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using static Engine.Tests.UI.UiScene;

namespace Engine.Tests.UI;

public class ImageFillTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Fact]
    public void A_half_horizontal_fill_keeps_the_left_half_of_the_rectangle_and_of_the_sprite()
    {
        using var folder = new TempFolder();
        // The sprite is loaded by name from the host's content root, so the file must exist before
        // that call.
        File.WriteAllBytes(Path.Combine(folder.Path, "bar.png"), HeaderOnlyPng.Header(64, 32));
        using var host = new HeadlessHost(seed: 1, contentRoot: folder.Path);
        var canvas = Canvas(screen: Screen);
        // Canvas units are pixels here: x 100..300, y 100..200 is screen x 100..300, y 520..620.
        var plain = Panel(canvas, "plain", new Vector2(100, 100), new Vector2(200, 100), Color.Red);
        var pictured = Panel(canvas, "pictured", new Vector2(100, 100), new Vector2(200, 100));
        pictured.Sprite = host.Runtime.System<TextureLibrary>().LoadSprite("bar.png");
        plain.FillAmount = 0.5f;
        pictured.FillAmount = 0.5f;
        host.Step();

        var commands = Render(Screen).Commands;

        // Commands follow the order the panels were made; the one without a sprite gives a plain
        // rectangle, 200 * 0.5 = 100 wide.
        var rect = Assert.IsType<RectCommand>(commands[0]);
        Assert.Equal(new RectCommand(new Vector2(100, 520), new Vector2(100, 100), 0f, Color.Red), rect);
        var quad = Assert.IsType<SpriteCommand>(commands[1]);
        // Half of the 64 pixel width at full height: the picture is cut, not squeezed.
        Assert.Equal(new RectI(0, 0, 32, 32), quad.Source);
        AssertNear(new Vector2(100, 520), quad.TopLeft);
        AssertNear(new Vector2(200, 520), quad.TopRight);
        AssertNear(new Vector2(200, 620), quad.BottomRight);
        AssertNear(new Vector2(100, 620), quad.BottomLeft);
    }

    [Theory]
    [InlineData(0.5f, 180f)]
    [InlineData(0.25f, 90f)]
    public void A_radial_fill_is_a_pie_inscribed_in_the_rectangle_sweeping_clockwise_from_the_top(float fill, float sweep)
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = Canvas(screen: new Vector2(1920, 1080));
        var cooldown = Panel(canvas, "cooldown", new Vector2(100, 100), new Vector2(200, 100), Color.Green);
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillAmount = fill;
        host.Step();

        var pie = Assert.IsType<PieCommand>(Assert.Single(Render().Commands));

        // Centre (200, 150) on the canvas is (300, 855) on a 1080-high screen at scale 1.5.
        AssertNear(new Vector2(300, 855), pie.Center);
        // The shorter side limits the circle: 100 / 2 * 1.5 = 75, where the width would give 150.
        Assert.Equal(75f, pie.Radius, 3);
        Assert.Equal(0f, pie.StartAngle);
        // Degrees, as fill * 360: 0.25 gives 90.
        Assert.Equal(sweep, pie.Sweep, 3);
        Assert.Equal(Color.Green, pie.Color);
    }
}
