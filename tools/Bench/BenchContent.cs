using System.Text.Json.Nodes;

namespace Brawlet.Bench;

/// <summary>
/// A copy of the game's content in a temporary folder whose only map is the courtyard scaled up,
/// so a crowd of any size fits: sizes of walls and obstacles stay, distances grow. A solver setting,
/// when given, takes the place of the one the game ships with.
/// </summary>
internal sealed class BenchContent : IDisposable
{
    private const string SourceMap = "data/maps/courtyard";
    private const string BenchMap = "data/maps/bench";

    public BenchContent(float arenaScale, SolverSetting? solver = null)
    {
        Folder = Path.Combine(Path.GetTempPath(), "brawlet-bench-" + Guid.NewGuid().ToString("N"));
        var source = Path.Combine(AppContext.BaseDirectory, "content");
        Copy(source, Root);

        var map = JsonNode.Parse(File.ReadAllText(Path.Combine(Root, SourceMap + ".json")))!.AsObject();
        map["id"] = "Bench";
        map["width"] = Scaled(map["width"], arenaScale);
        map["height"] = Scaled(map["height"], arenaScale);
        foreach (var block in map["obstacles"]!.AsArray()) ScalePoint(block!, arenaScale);
        foreach (var point in map["spawnPoints"]!.AsArray()) ScalePoint(point!, arenaScale);
        File.WriteAllText(Path.Combine(Root, BenchMap + ".json"), map.ToJsonString());

        var gamePath = Path.Combine(Root, "data/game.json");
        var game = JsonNode.Parse(File.ReadAllText(gamePath))!.AsObject();
        game["maps"] = new JsonArray(BenchMap);
        if (solver is { } counts)
            game["solver"] = new JsonObject { ["velocityIterations"] = counts.Velocity, ["positionIterations"] = counts.Position };
        File.WriteAllText(gamePath, game.ToJsonString());
        Width = (float)map["width"]!.GetValue<double>();
        Height = (float)map["height"]!.GetValue<double>();
    }

    public string Folder { get; }
    public string Root => Path.Combine(Folder, "content");
    public float Width { get; }
    public float Height { get; }

    public void Dispose() => Directory.Delete(Folder, true);

    private static double Scaled(JsonNode? value, float scale) => value!.GetValue<double>() * scale;

    private static void ScalePoint(JsonNode node, float scale)
    {
        node["x"] = Scaled(node["x"], scale);
        node["y"] = Scaled(node["y"], scale);
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) Copy(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}
