using Engine;
using Engine.Json;

namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// Reads designer data files over records; a missing or broken file, or a member of the wrong kind, is logged with the file's name
/// and leaves the record (or the member) at its defaults, and so does a number that must be above zero and is not.
/// </summary>
public static class DataFiles
{
    public static T Read<T>(string path) where T : new()
    {
        var record = new T();
        var text = Resources.LoadText(path);
        if (text is null)
        {
            Log.Warning($"The data file '{path}' is missing; its values stay at their defaults.");
            return record;
        }
        RecordJson.Overwrite(text, record, $"The data file '{path}'");
        DataLimits.Mend(record, new T(), path);
        return record;
    }
}
