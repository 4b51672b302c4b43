using System.Globalization;
using Brawlet.Bench;

// Measures the game against bare programs in the same run:
//   dotnet run -c Release --project tools/Bench -- [crowd N [FRAMES] | pack N [SECONDS [V/P ...]] | fight [FRAMES] | draw N [FRAMES] | startup [RUNS] [first]]
// With no arguments: crowds of 50, 500 and 2,000 enemies, then the real waves. Drawing and
// start-up open windows: run them under xvfb-run where there is no display. `pack` compares solver
// settings (velocity/position iterations) by how the crowd packs, not by time against a baseline.
const int DefaultFrames = 1000;
const int DefaultRuns = 7;
const int DefaultSeconds = 10;
const string Usage = "usage: Bench [crowd N [FRAMES] | pack N [SECONDS [V/P ...]] | fight [FRAMES] | draw N [FRAMES] | startup [RUNS] [first]]";

// The start-up baseline runs this program itself, so it must not touch the game first.
if (args is ["bare-window"]) return BareWindow.Run();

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
    case "pack" when args.Length >= 2 && Count(args, 1, out var enemies) && Seconds(args, out var seconds) && SolverSettings(args, out var settings):
        PackBench.Run(enemies, seconds, settings);
        return 0;
    case "fight" when args.Length is 1 or 2 && Frames(args, 1, out var frames):
        Table.Header();
        FightBench.Run(frames);
        return 0;
    case "draw" when args.Length is 2 or 3 && Count(args, 1, out var sprites) && Frames(args, 2, out var frames):
        Table.Header();
        DrawBench.Run(sprites, frames);
        return 0;
    case "startup" when StartupArguments(args, out var runs, out var firstStarts):
        StartupBench.Run(runs, firstStarts);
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

static bool Seconds(string[] args, out int value)
{
    value = DefaultSeconds;
    return args.Length <= 2 || Count(args, 2, out value);
}

static bool SolverSettings(string[] args, out SolverSetting[] settings)
{
    settings = args.Length <= 3 ? PackBench.Candidates : new SolverSetting[args.Length - 3];
    for (var i = 3; i < args.Length; i++)
        if (!SolverSetting.TryParse(args[i], out settings[i - 3])) return false;
    return true;
}

// "first" gives every game process a data folder of its own, as at a player's very first start.
static bool StartupArguments(string[] args, out int runs, out bool firstStarts)
{
    runs = DefaultRuns;
    firstStarts = args.Length > 1 && args[^1] == "first";
    var counts = firstStarts ? args.Length - 1 : args.Length;
    return counts is 1 or 2 && (counts == 1 || Count(args, 1, out runs));
}
