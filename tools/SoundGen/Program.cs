/*
 * Renders the catalogue to WAV files and prints a table for judging them without listening. Each
 * entry is synthesised by its delegate, quantised, written and then measured, one at a time. Bad
 * arguments end the run with code 2 before any folder is created.
 */
using Brawlet.SoundGen;

// Writes every game sound under the content root and prints its numbers:
//   dotnet run --project tools/SoundGen [-- CONTENT_ROOT]
if (args.Length > 1 || (args.Length == 1 && args[0].StartsWith("--", StringComparison.Ordinal)))
{
    Console.Error.WriteLine("usage: SoundGen [CONTENT_ROOT]");
    return 2;
}
var folder = Path.Combine(args.Length == 1 ? args[0] : "content", "sound");
Directory.CreateDirectory(folder);

long total = 0;
Console.WriteLine($"{"file",-18} {"rate",6} {"seconds",8} {"peak dB",8} {"rms dB",7} {"offset",8} {"bright",7} {">6kHz",6} {"seam",6} {"KB",6}");
foreach (var (fileName, make) in Catalog.All())
{
    var sound = make();
    var samples = WavWriter.Quantise(sound);
    var path = Path.Combine(folder, fileName);
    var bytes = WavWriter.Write(path, sound.SampleRate, samples);
    total += bytes;
    // Measures the 16-bit samples that were written, not the float buffer, so the effects of
    // rounding and clamping are included.
    var s = SoundStats.Of(sound.SampleRate, samples);
    Console.WriteLine($"{fileName,-18} {sound.SampleRate,6} {s.Seconds,8:0.000} {s.PeakDb,8:0.0} {s.RmsDb,7:0.0} {s.Offset,8:0.0000} {s.Brightness,7:0.000} {s.HighShare,6:0.0%} {s.SeamJump,6:0.000} {bytes / 1024.0,6:0}");
}
Console.WriteLine($"total {total / 1024.0 / 1024.0:0.00} MB in {folder}");
return 0;
