using Engine;

namespace Brawlet.Desktop.Tests;

public class BootThreadTests
{
    /// <summary>A fault while the game is made beside the window ends the start with one line, not a stack trace from either thread.</summary>
    [Fact]
    public void A_runtime_that_cannot_be_made_is_one_logged_line_and_no_game()
    {
        Log.Clear();
        var boot = new BootThread(() => throw new IOException("the disk went away"), 0);

        Assert.Equal(WindowSettings.Default, boot.RememberedWindow());
        var runtime = boot.Wait(out var booted);

        Assert.Null(runtime);
        Assert.False(booted);
        var line = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("the disk went away", line.Message);
    }
}
