/*
 * Renders the showcase scene at a reference window and at a resized one, and checks that a label's
 * text size changes by the same factor as the camera's pixels per unit. Label takes the window
 * size through the draw list it fills, so the scene is not stepped between the two renderings.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Tarn.Brawlet.Content;
using Tarn.Brawlet.Content.Showcase;

namespace Tarn.Brawlet.Tests.Flow;

public class ShowcaseLabelScaleTests
{
    /// <summary>A label grows and shrinks with the world it names, so a small window does not crowd it onto the sprites.</summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    public void A_showcase_label_keeps_its_size_against_the_sprites_at_any_window_size(int width, int height)
    {
        using var host = new HeadlessHost(3);
        GameBoot.StartDetached(host.Runtime, ShowcaseScene.Index);
        host.Step();

        var reference = Label(host, new Vector2(1280, 720), "plain");
        var resized = Label(host, new Vector2(width, height), "plain");

        var camera = Camera.Main!;
        var zoom = camera.PixelsPerUnit(new Vector2(width, height)) / camera.PixelsPerUnit(new Vector2(1280, 720));
        Assert.Equal(reference.Size * zoom, resized.Size, 0.01f);
    }

    private static TextCommand Label(HeadlessHost host, Vector2 screen, string text)
    {
        var list = new DrawList { ScreenSize = screen };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        // Single fails the test when the text is drawn twice or not at all.
        return list.Commands.OfType<TextCommand>().Single(c => c.Text == text);
    }
}
