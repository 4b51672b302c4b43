using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// The longest run, the most kills and the highest level, in the key-value store beside the save,
/// so they are written at the end of the frame like every other save. A record is only ever raised.
/// </summary>
public static class PersonalBests
{
    public const string LongestRunKey = "best_run_seconds";
    public const string MostKillsKey = "best_kills";
    public const string HighestLevelKey = "best_level";

    public static int LongestRun => Read(LongestRunKey);
    public static int MostKills => Read(MostKillsKey);
    public static int HighestLevel => Read(HighestLevelKey);

    /// <summary>Raises each record the run beats and says which ones it beat.</summary>
    public static NewBests Keep(RunResult run) =>
        new(Raise(LongestRunKey, run.Seconds), Raise(MostKillsKey, run.Kills), Raise(HighestLevelKey, run.Level));

    private static int Read(string key) => Math.Max(0, Runtime.Current.Store.GetInt(key, 0));

    private static bool Raise(string key, int value)
    {
        if (value <= Read(key)) return false;
        Runtime.Current.Store.SetInt(key, value);
        return true;
    }
}
