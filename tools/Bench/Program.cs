using System.Globalization;
using Brawlet.Bench;

// Measures the game against bare programs in the same run:
//   dotnet run -c Release --project tools/Bench -- [crowd N [FRAMES] | fight [FRAMES]]
// With no arguments: crowds of 50, 500 and 2,000 enemies, then the real waves.
const int DefaultFrames = 1000;
const string Usage = "usage: Bench [crowd N [FRAMES] | fight [FRAMES]]";

if (args.Length == 0)
{
    Table.Header();
    foreach (var n in new[] { 50, 500, 2000 }) CrowdBench.Run(n, DefaultFrames);
    FightBench.Run(DefaultFrames);
    return 0;
}

switch (args[0])
{
    case "crowd" when args.Length is 2 or 3 && Count(args, 1, out var enemies) && Frames(args, 2, out var frames):
        Table.Header();
        CrowdBench.Run(enemies, frames);
        return 0;
    case "fight" when args.Length is 1 or 2 && Frames(args, 1, out var frames):
        Table.Header();
        FightBench.Run(frames);
        return 0;
    default:
        Console.Error.WriteLine(Usage);
        return 2;
}

static bool Count(string[] args, int index, out int value) =>
    int.TryParse(args[index], NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

static bool Frames(string[] args, int index, out int value)
{
    value = DefaultFrames;
    return args.Length <= index || Count(args, index, out value);
}
