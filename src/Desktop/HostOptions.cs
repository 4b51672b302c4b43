using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Storage;

namespace Brawlet.Desktop;

/// <summary>The desktop host's command line.</summary>
internal sealed record HostOptions
{
    public const string Usage =
        "usage: Brawlet [--data-dir DIR] [--seed N] [--scene N] [--screenshot FILE.png] [--quit-after SECONDS] [--max-fps N] [--key NAME@START[:END]]...";

    /// <summary>Folder of the preference store.</summary>
    public string DataDirectory { get; init; } = KeyValueStore.DefaultDirectory();
    public int? Seed { get; init; }
    public int Scene { get; init; }
    /// <summary>Where the last frame is saved before quitting; needs <see cref="QuitAfterSeconds"/>.</summary>
    public string? ScreenshotPath { get; init; }
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Frame-rate cap; 0 runs as fast as the machine allows (for measuring). Null: the monitor's rate.</summary>
    public int? MaxFrameRate { get; init; }
    /// <summary>Keys held at given moments, for unattended runs such as the window test.</summary>
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = Array.Empty<ScriptedKey>();

    public static bool TryParse(string[] args, [NotNullWhen(true)] out HostOptions? options, out string problem)
    {
        options = null;
        var parsed = new HostOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = name.StartsWith("--", StringComparison.Ordinal) ? $"{name} needs a value" : $"unexpected argument '{name}'";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--data-dir" when value.Trim().Length > 0:
                    parsed = parsed with { DataDirectory = value };
                    break;
                case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                    parsed = parsed with { Seed = seed };
                    break;
                case "--scene" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var scene):
                    parsed = parsed with { Scene = scene };
                    break;
                case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                    parsed = parsed with { ScreenshotPath = value };
                    break;
                case "--quit-after" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                                         && double.IsFinite(seconds) && seconds >= 0:
                    parsed = parsed with { QuitAfterSeconds = seconds };
                    break;
                case "--max-fps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps):
                    parsed = parsed with { MaxFrameRate = fps };
                    break;
                case "--key" when ScriptedKey.TryParse(value, out var key):
                    parsed = parsed with { Keys = [.. parsed.Keys, key] };
                    break;
                case "--data-dir" or "--seed" or "--scene" or "--screenshot" or "--quit-after" or "--max-fps" or "--key":
                    problem = $"'{value}' is not a valid value for {name}";
                    return false;
                default:
                    problem = $"unknown option '{name}'";
                    return false;
            }
        }
        if (parsed.ScreenshotPath is not null && parsed.QuitAfterSeconds is null)
        {
            problem = "--screenshot needs --quit-after";
            return false;
        }
        options = parsed;
        problem = "";
        return true;
    }
}
