/*
 * Lays out the real game headless at several window shapes and checks where its interface ends up.
 * One test passes the active graphics of the home screen, then of the fight, to AssertInside; the
 * other compares the canvas with a design area of 1280 by 720. Both set the screen size before
 * stepping, so that a frame runs with it before anything is measured.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Flow;

public class ScreenFitTests
{
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    [InlineData(2560, 1080)]
    public void Every_widget_of_the_home_screen_and_the_fight_is_inside_the_window_at_its_own_shape(int width, int height)
    {
        using var game = new GameHost();
        var host = game.Host;
        var screen = new Vector2(width, height);
        host.Runtime.System<CanvasSystem>().ScreenSize = screen;
        host.Step();
        AssertInside(host.Runtime, screen, "home screen");

        GameManager.Ins.PlayGame();
        host.Run(0.5f);
        AssertInside(host.Runtime, screen, "fight");
    }

    [Theory]
    [InlineData(800, 450)]
    [InlineData(1920, 1080)]
    [InlineData(800, 800)]
    public void The_interface_scales_evenly_and_keeps_the_whole_design_area(int width, int height)
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(width, height);
        host.Step();

        var canvas = GameGUIManager.Ins.GetComponent<Canvas>()!;
        // The smaller ratio decides: 800 by 800 gives 0.625 and 1.111, so the scale is 0.625 and
        // the height has room to spare.
        Assert.Equal(MathF.Min(width / 1280f, height / 720f), canvas.ScaleFactor, 4);
        Assert.True(canvas.Size.X >= 1280f - 0.01f && canvas.Size.Y >= 720f - 0.01f, $"the canvas is {canvas.Size}");
    }

    private static void AssertInside(Runtime runtime, Vector2 screen, string what)
    {
        var checkedCount = 0;
        foreach (var graphic in runtime.FindAllActive<Graphic>())
        {
            if (graphic.Transform is not RectTransform rect || rect.Size.X <= 0 || rect.Size.Y <= 0) continue;
            var canvas = graphic.SceneObject.GetComponentInParent<Canvas>();
            if (canvas is null) continue;
            foreach (var corner in rect.GetWorldCorners())
            {
                // Corners are compared in screen pixels, with one pixel of slack for rounding.
                var at = canvas.CanvasToScreen(corner);
                Assert.True(at.X >= -1 && at.Y >= -1 && at.X <= screen.X + 1 && at.Y <= screen.Y + 1,
                    $"{what} at {screen}: '{graphic.Name}' reaches {at}");
            }
            checkedCount++;
        }
        // Without this, a screen on which nothing was found would pass.
        Assert.True(checkedCount > 10, $"{what}: only {checkedCount} widgets were looked at");
    }
}
