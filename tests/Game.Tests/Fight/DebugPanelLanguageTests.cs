/*
 * Checks that the F3 panel's labels follow the game's language, both when it is set before the
 * start and when it is switched while the panel is open, and that the drawn lines fit their plate.
 * The first test reads the overlay's lines and then renders a frame to measure them; the second
 * reads only the lines.
 */
using Engine.Devices;
using Engine.Input;
using Engine.Rendering;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Fight;

public sealed class DebugPanelLanguageTests : IDisposable
{
    [Theory]
    [InlineData(SystemLanguage.English, "FPS ", "Enemies ", "Frame time, last 4 s")]
    [InlineData(SystemLanguage.French, "IPS ", "Ennemis ", "Temps par image, 4 s")]
    [InlineData(SystemLanguage.German, "FPS ", "Gegner ", "Bildzeit, letzte 4 s")]
    [InlineData(SystemLanguage.Spanish, "FPS ", "Enemigos ", "Tiempo por fotograma, 4 s")]
    public void The_f3_panel_speaks_the_players_language_and_every_line_stays_on_its_plate(SystemLanguage language, string rate, string enemies, string graph)
    {
        // Must come before the host is built, so that the game starts in this language.
        Device.LanguageOverride = language;
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        host.Tap(Key.F3);
        host.Run(0.3f);

        var lines = host.Runtime.System<DebugOverlay>().Lines;
        Assert.StartsWith(rate, lines[0], StringComparison.Ordinal);
        Assert.Contains(lines, line => line.StartsWith(enemies, StringComparison.Ordinal));
        // Cutting each line at its last space drops the value and leaves the label, so "Enemies 3"
        // becomes "Enemies". All labels must differ, which catches two lines sharing one
        // translation.
        Assert.Equal(lines.Count, lines.Select(line => line[..line.LastIndexOf(' ')]).Distinct().Count());
        var list = new DrawList { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);
        // The panel's plate is taken to be the last rectangle drawn in the frame.
        var plate = list.Commands.OfType<RectCommand>().Last();
        // Texts drawn before the panel's first line, such as the HUD's, are skipped. If that line
        // were not drawn the list would be empty, and the check for the graph's title would fail
        // before Assert.All could pass on nothing.
        var texts = list.Commands.OfType<TextCommand>().SkipWhile(t => t.Text != lines[0]).ToList();
        Assert.Contains(texts, t => t.Text == graph);
        Assert.All(texts, t => Assert.True(t.Position.X + BuiltInFont.Width(t.Text, t.Size) <= plate.Position.X + plate.Size.X && plate.Position.X + plate.Size.X <= 1280,
            $"'{t.Text}' runs out of the panel"));
    }

    [Fact]
    public void A_language_switch_shows_on_the_open_panel_at_its_next_refresh()
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Tap(Key.F3);
        host.Run(0.3f);
        var overlay = host.Runtime.System<DebugOverlay>();
        // Seeing the English label first proves that the German one below comes from the switch.
        Assert.Contains(overlay.Lines, line => line.StartsWith("Managed memory ", StringComparison.Ordinal));

        LocalizeBase.SetCurrentLanguage(SystemLanguage.German);
        host.Run(0.3f);

        Assert.Contains(overlay.Lines, line => line.StartsWith("Verwalteter Speicher ", StringComparison.Ordinal));
        Assert.Contains(overlay.Lines, line => line.StartsWith("Klone im Vorrat ", StringComparison.Ordinal));
    }

    /// <summary>
    /// xUnit calls this after each test case, so the static override does not reach other tests.
    /// </summary>
    public void Dispose() => Device.LanguageOverride = null;
}
