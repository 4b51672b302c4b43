using Engine.Devices;

namespace Engine.Replays;

/// <summary>
/// What a game starts from besides its input: the random seed, the scene, the wall clock, the
/// machine's language and network, and the saved preferences as they were on disk.
/// </summary>
public sealed record ReplayStart
{
    public int Seed { get; init; }
    public int Scene { get; init; }
    public DateTime StartUtc { get; init; }
    /// <summary>The local clock's distance from UTC when the game started.</summary>
    public TimeSpan LocalOffset { get; init; }
    public SystemLanguage Language { get; init; }
    public bool NetworkReachable { get; init; }
    /// <summary>The preference file's text, or null when there was none (a first run).</summary>
    public string? Store { get; init; }

    /// <summary>This machine as it is now, for a game about to be recorded.</summary>
    public static ReplayStart Now(int seed, int scene, string storePath)
    {
        var utc = Device.UtcNow;
        return new ReplayStart
        {
            Seed = seed,
            Scene = scene,
            StartUtc = utc,
            LocalOffset = Device.Now - utc,
            Language = Device.SystemLanguage,
            NetworkReachable = Device.IsNetworkReachable,
            Store = ReadStore(storePath),
        };
    }

    /// <summary>Pins the machine's answers to this start: language, network, and a clock that runs with the game's real time.</summary>
    public void PinDevice()
    {
        Device.LanguageOverride = Language;
        Device.NetworkReachableOverride = NetworkReachable;
        AdvanceClock(0);
    }

    /// <summary>Sets the clock the game reads to the start plus the real time it has run.</summary>
    public void AdvanceClock(double realSeconds)
    {
        var utc = StartUtc + TimeSpan.FromSeconds(realSeconds);
        Device.UtcNowOverride = utc;
        Device.NowOverride = DateTime.SpecifyKind(utc + LocalOffset, DateTimeKind.Local);
    }

    private static string? ReadStore(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The preferences at {path} could not be read for the replay ({e.Message}); it starts from none.");
            return null;
        }
    }
}
