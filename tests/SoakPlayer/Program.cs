using System.Globalization;
using Tarn;
using Tarn.Brawlet.SoakPlayer;

// Plays the game at random for a while in a process of its own, so the memory it reports is the game's alone.
// Usage: SoakPlayer <storeFile> <game minutes>. Prints a summary and one "sample <minute> <bytes>" line per
// memory sample; a failed check goes to the error output with exit code 1.
if (args.Length != 2
    || !double.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var minutes)
    || minutes <= 0)
{
    Console.Error.WriteLine("usage: SoakPlayer <storeFile> <game minutes>");
    return 2;
}

var run = new SoakRun(args[0], minutes);
var failure = run.Play();
if (failure is not null)
{
    Console.Error.WriteLine(failure);
    return 1;
}
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"{minutes} game minutes ({run.Frames} frames), {run.GamesAgain} games played again after a game over, {GameData.Ins.coins} coins"));
foreach (var (minute, bytes) in run.Samples)
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"sample {minute:R} {bytes}"));
return 0;
