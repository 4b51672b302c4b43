/*
 * Drives the DebugOverlay as a player would, with F3 in a HeadlessHost, and checks its text lines
 * and what the SceneRenderer puts in a DrawList. The overlay is switched on by the key, the host
 * then runs long enough for the lines to be filled, and only after that are they read. Counters
 * and translations are delegates the test hands over, so it can change, break or reword what the
 * panel shows.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class DebugOverlayTests
{
    [Fact]
    public void F3_shows_the_rate_the_counts_the_physics_time_and_memory_and_a_second_press_hides_them()
    {
        using var host = new HeadlessHost();
        var overlay = host.Runtime.System<DebugOverlay>();
        var renderer = host.Runtime.System<SceneRenderer>();
        var things = 3;
        // The lambda reads the variable each time it is called, which is how the later change to 5
        // can reach the panel.
        overlay.AddCounter("Things", () => things);
        var list = new DrawList();

        // The long run comes before the key press, and just 0.6 s follows with the panel open, so
        // the full graph counted below relies on frame times gathered while it was hidden.
        host.Run(4.5f);
        renderer.Render(host.Runtime, list);
        Assert.Empty(list.Commands);

        host.Press(Key.F3);
        Assert.True(overlay.Enabled);
        host.Run(0.3f);
        Assert.Equal("FPS 60  (16.7 ms)", overlay.Lines[0]);
        Assert.Contains("Things 3", overlay.Lines);
        // Times and memory differ from run to run, so only the caption and the unit are compared.
        Assert.Contains(overlay.Lines, l => l.StartsWith("Physics step ", StringComparison.Ordinal) && l.EndsWith(" ms", StringComparison.Ordinal));
        Assert.Contains(overlay.Lines, l => l.StartsWith("Managed memory ", StringComparison.Ordinal) && l.EndsWith(" MB", StringComparison.Ordinal));

        things = 5;
        host.Run(0.3f);
        Assert.Contains("Things 5", overlay.Lines);
        renderer.Render(host.Runtime, list);
        var texts = list.Commands.OfType<TextCommand>().Select(t => t.Text).ToList();
        Assert.Contains("Things 5", texts);
        // The frame-time graph: one segment between each two of the frames it remembers.
        Assert.True(list.Commands.OfType<LineCommand>().Count() >= DebugOverlay.HistoryLength - 1);

        host.Press(Key.F3);
        Assert.False(overlay.Enabled);
        // The same list is used again, so it ends up empty only if Render clears out the earlier
        // commands.
        renderer.Render(host.Runtime, list);
        Assert.Empty(list.Commands);
    }

    [Fact]
    public void Slow_frames_lower_the_rate_shown()
    {
        // A frame of 1/20 s is 50 ms, hence 20 frames a second on the panel.
        using var host = new HeadlessHost(frameTime: 1f / 20f);
        var overlay = host.Runtime.System<DebugOverlay>();

        host.Press(Key.F3);
        host.Run(1.5f);

        Assert.Equal("FPS 20  (50.0 ms)", overlay.Lines[0]);
    }

    [Fact]
    public void A_counter_that_throws_is_reported_once_and_taken_off_the_panel()
    {
        using var host = new HeadlessHost();
        var overlay = host.Runtime.System<DebugOverlay>();
        overlay.AddCounter("Broken", () => throw new InvalidOperationException("no count"));

        host.Press(Key.F3);
        // Two seconds give the counter many chances to throw again, yet a single error may be
        // logged.
        host.Run(2f);

        Assert.Single(Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Broken"));
        Assert.DoesNotContain(overlay.Lines, l => l.StartsWith("Broken", StringComparison.Ordinal));
        Assert.StartsWith("FPS", overlay.Lines[0]);
    }

    [Fact]
    public void The_game_gives_the_panel_its_words_and_the_panel_widens_for_longer_ones()
    {
        using var host = new HeadlessHost();
        var overlay = host.Runtime.System<DebugOverlay>();
        overlay.AddCounter("Things", () => 2);
        // The panel passes its English captions and counter names through this function; words it
        // doesn't know come back unchanged, so "Physics step" stays English.
        overlay.Translate = english => english switch
        {
            DebugOverlay.RateCaption => "IPS",
            DebugOverlay.GraphCaption => "Temps par image sur les quatre dernieres secondes",
            "Things" => "Choses",
            _ => english,
        };

        host.Press(Key.F3);
        host.Run(0.3f);
        // The screen size is set by hand so that the plate's right edge can be checked against
        // 1280.
        var list = new DrawList { ScreenSize = new System.Numerics.Vector2(1280, 720) };
        host.Runtime.System<SceneRenderer>().Render(host.Runtime, list);

        Assert.Equal("IPS 60  (16.7 ms)", overlay.Lines[0]);
        Assert.Contains("Choses 2", overlay.Lines);
        Assert.Contains(overlay.Lines, l => l.StartsWith("Physics step ", StringComparison.Ordinal));
        var plate = list.Commands.OfType<RectCommand>().Single();
        var graph = list.Commands.OfType<TextCommand>().Single(t => t.Text.StartsWith("Temps", StringComparison.Ordinal));
        // Position plus measured width is the caption's right edge; it must lie on the plate,
        // which shows that the plate grew with the longer text.
        Assert.True(graph.Position.X + BuiltInFont.Width(graph.Text, graph.Size) <= plate.Position.X + plate.Size.X);
        Assert.True(plate.Position.X + plate.Size.X <= 1280);
    }
}
