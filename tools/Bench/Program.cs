using Brawlet.Bench;

// Times the game through the headless host: dotnet run -c Release --project tools/Bench [-- SCENARIO [SECONDS]]
var scenarios = Scenarios.All;
if (args.Length > 2 || (args.Length >= 1 && !scenarios.ContainsKey(args[0])))
{
    Console.Error.WriteLine($"usage: Bench [{string.Join('|', scenarios.Keys)}] [SECONDS]");
    return 2;
}
var seconds = args.Length == 2 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0 ? s : 60f;
var chosen = args.Length >= 1 ? new[] { args[0] } : scenarios.Keys.ToArray();
Console.WriteLine("scenario        frames   ms/frame   max ms   KB alloc/frame");
foreach (var name in chosen)
{
    var result = Runner.Run(scenarios[name], seconds);
    Console.WriteLine($"{name,-14} {result.Frames,7} {result.MeanMilliseconds,10:F4} {result.MaxMilliseconds,8:F3} {result.AllocatedKilobytesPerFrame,14:F2}");
}
return 0;
