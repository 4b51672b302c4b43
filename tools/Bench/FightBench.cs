namespace Brawlet.Bench;

/// <summary>The real waves while the hero runs a square: the common case of play, with no baseline of its own.</summary>
internal static class FightBench
{
    private const int WarmUpFrames = 300;

    public static void Run(int frames)
    {
        using var game = new CrowdGame(0, 1f, 1, waves: true);
        for (var i = 0; i < WarmUpFrames; i++) game.Frame();
        var stats = new FrameStats("fight (real waves)", frames);
        stats.Measure(frames, game.Frame);
        Table.Row(stats.Summary());
    }
}
