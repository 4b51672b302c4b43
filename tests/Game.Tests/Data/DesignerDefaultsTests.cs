/*
 * Compares the shipped JSON data files with the defaults of the records they fill. Both sides
 * become JSON trees, the defaults by serializing a newly created record, and Compare walks them
 * together and collects the differences, so one failure lists them all.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Json;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Tests.Data;

/// <summary>
/// The records' defaults are the data files' numbers, so a file that loses a value plays as the shipped one.
/// Catalogues (arrays) and the game's stat records are the files' own and are not compared.
/// </summary>
public class DesignerDefaultsTests
{
    [Theory]
    [InlineData("data/game.json", typeof(GameTuning))]
    [InlineData("data/app.json", typeof(AppTuning))]
    public void Every_number_of_the_data_file_is_its_records_default(string file, Type record)
    {
        var shipped = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", file)))!.AsObject();
        var defaults = JsonNode.Parse(RecordJson.ToJson(Activator.CreateInstance(record)!))!.AsObject();
        var differences = new List<string>();

        Compare(shipped, defaults, "", differences);

        Assert.True(differences.Count == 0, $"{file}: " + string.Join("; ", differences));
    }

    /// <summary>
    /// Walks the file's keys only, so a default that the file lacks is not reported. Arrays, texts,
    /// booleans and an object named "stats" match no case and are passed over.
    /// </summary>
    private static void Compare(JsonObject shipped, JsonObject defaults, string path, List<string> differences)
    {
        foreach (var (key, value) in shipped)
        {
            var member = path.Length == 0 ? key : path + "." + key;
            var fallback = defaults[key];
            switch (value)
            {
                case JsonObject inner when key != "stats":
                    if (fallback is JsonObject innerDefaults) Compare(inner, innerDefaults, member, differences);
                    else differences.Add($"'{member}' has no record");
                    break;
                case JsonValue number when number.GetValueKind() == JsonValueKind.Number:
                    // A missing or non-numeric default gives null, which differs from any number
                    // and is therefore reported.
                    if (Single(number) != Single(fallback)) differences.Add($"'{member}' is {number} in the file, {fallback?.ToJsonString() ?? "missing"} by default");
                    break;
            }
        }
    }

    /// <summary>
    /// Parsing both sides to float makes 1 and 1.0 equal and ignores digits beyond float precision.
    /// </summary>
    private static float? Single(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number
            ? float.Parse(value.ToJsonString(), CultureInfo.InvariantCulture)
            : null;
}
