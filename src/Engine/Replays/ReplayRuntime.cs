namespace Engine.Replays;

/// <summary>
/// Starts a runtime for a replay from what its game started from: the recorded seed, the machine's
/// answers pinned, and a copy of the recorded preferences in a scratch folder, so the player's own
/// save is never read or written.
/// </summary>
public static class ReplayRuntime
{
    public static Runtime Reset(ReplayFile replay, string scratchFolder, string? contentRoot = null)
    {
        Directory.CreateDirectory(scratchFolder);
        var storePath = Path.Combine(scratchFolder, Storage.KeyValueStore.FileName);
        if (File.Exists(storePath)) File.Delete(storePath);
        if (replay.Start.Store is { } store) File.WriteAllText(storePath, store);
        replay.Start.PinDevice();
        var options = new RuntimeOptions { Seed = replay.Start.Seed, StorePath = storePath };
        if (contentRoot is not null) options = options with { ContentRoot = contentRoot };
        return Runtime.Reset(options);
    }
}
