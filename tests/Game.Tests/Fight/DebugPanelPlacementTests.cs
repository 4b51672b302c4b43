/*
 * Renders a frame with the F3 panel open at several window sizes and checks that the HUD's bullet,
 * gun level and coin texts end above the panel.
 */
using System.Numerics;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Fight;

public class DebugPanelPlacementTests
{
    /// <summary>The interface grows with the window; the F3 panel must start below the HUD's top rows at any size.</summary>
    [Theory]
    [InlineData(800, 450)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1440)]
    [InlineData(1280, 1000)]
    public void The_f3_panel_leaves_the_hud_s_gun_row_in_view(int width, int height)
    {
        using var game = new GameHost();
        var host = game.Host;
        var screen = new Vector2(width, height);
        // The canvas system and the draw list below must get the same size, or the HUD and the
        // panel would be laid out for different windows.
        host.Runtime.System<CanvasSystem>().ScreenSize = screen;
        GameManager.Ins.PlayGame();
        host.Tap(Key.F3);
        host.Run(0.3f);

        var list = new DrawList { ScreenSize = screen };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);

        var hud = GameGUIManager.Ins;
        // Relies on the panel's plate being the last rectangle drawn.
        var plate = list.Commands.OfType<RectCommand>().Last();
        foreach (var label in new[] { hud.gunBulletsCountingText!.Value, hud.gunLevelCountingText!.Value, hud.coinsCountingText!.Value })
        {
            // Matched by text, so if two labels read the same the first one drawn is measured.
            var text = list.Commands.OfType<TextCommand>().First(t => t.Text == label);
            // Y grows downwards: a text at 40 with size 20 ends at 60, so the plate may start at
            // 60 or lower.
            Assert.True(text.Position.Y + text.Size <= plate.Position.Y, $"'{label}' ends at {text.Position.Y + text.Size:0} under a panel from {plate.Position.Y:0}");
        }
    }
}
