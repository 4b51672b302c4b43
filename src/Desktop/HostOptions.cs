using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Storage;
using Tarn.Brawlet.Content;

namespace Brawlet.Desktop;

/// <summary>The desktop host's command line.</summary>
internal sealed record HostOptions
{
    public const string Usage =
        "usage: Brawlet [--help] [--version] [--data-dir DIR] [--seed N] [--scene N] [--screenshot FILE.png] [--quit-after SECONDS] [--max-fps N] [--key NAME@START[:END]]... [--record FILE] [--replay FILE [--headless]]";

    /// <summary>The game's folder under the user's data folder.</summary>
    public const string AppFolder = "brawlet";

    /// <summary>Folder of the preference store.</summary>
    public string DataDirectory { get; init; } = KeyValueStore.DefaultDirectory(AppFolder);
    /// <summary>True when the folder was named on the command line, so a folder that cannot hold the save is refused.</summary>
    public bool DataDirectoryChosen { get; init; }
    public int? Seed { get; init; }
    public int Scene { get; init; }
    /// <summary>Where the last frame is saved before quitting; needs <see cref="QuitAfterSeconds"/>.</summary>
    public string? ScreenshotPath { get; init; }
    public double? QuitAfterSeconds { get; init; }
    /// <summary>Frame-rate cap; 0 runs as fast as the machine allows (for measuring). Null: the monitor's rate.</summary>
    public int? MaxFrameRate { get; init; }
    /// <summary>Keys held at given moments, for unattended runs such as the window test.</summary>
    public IReadOnlyList<ScriptedKey> Keys { get; init; } = Array.Empty<ScriptedKey>();
    /// <summary>Where this game's replay is written when it ends.</summary>
    public string? RecordPath { get; init; }
    /// <summary>A replay to play instead of reading the devices.</summary>
    public string? ReplayPath { get; init; }
    /// <summary>Plays the replay without a window, as fast as the machine goes.</summary>
    public bool Headless { get; init; }
    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    public static bool TryParse(string[] args, [NotNullWhen(true)] out HostOptions? options, out string problem)
    {
        options = null;
        var parsed = new HostOptions();
        for (var i = 0; i < args.Length; i++)
        {
            var name = args[i];
            if (TryFlag(name, parsed) is { } withFlag)
            {
                parsed = withFlag;
                continue;
            }
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                problem = IsValueOption(name) ? $"{name} needs a value"
                    : name.StartsWith("--", StringComparison.Ordinal) ? $"unknown option '{name}'"
                    : $"unexpected argument '{name}'";
                return false;
            }
            var value = args[++i];
            if (TryValue(name, value, parsed) is not { } withValue)
            {
                problem = IsValueOption(name) ? $"'{value}' is not a valid value for {name}" : $"unknown option '{name}'";
                return false;
            }
            parsed = withValue;
        }
        if (parsed.ScreenshotPath is not null && parsed.QuitAfterSeconds is null)
        {
            problem = "--screenshot needs --quit-after";
            return false;
        }
        if (ReplayConflict(parsed) is { } conflict)
        {
            problem = conflict;
            return false;
        }
        options = parsed;
        problem = "";
        return true;
    }

    /// <summary>A replay brings its own seed, scene and input; null when the options fit together.</summary>
    private static string? ReplayConflict(HostOptions parsed)
    {
        if (parsed.Headless && parsed.ReplayPath is null) return "--headless needs --replay";
        if (parsed.ReplayPath is null) return null;
        if (parsed.RecordPath is not null) return "--record and --replay cannot be used together";
        if (parsed.Seed is not null || parsed.Scene != 0 || parsed.Keys.Count > 0) return "--seed, --scene and --key cannot be used with --replay: the replay has its own";
        if (parsed.Headless && (parsed.ScreenshotPath is not null || parsed.QuitAfterSeconds is not null))
            return "--screenshot and --quit-after need a window, not --headless";
        return null;
    }

    /// <summary>Options that take no value; null when the name is not one of them.</summary>
    private static HostOptions? TryFlag(string name, HostOptions parsed) => name switch
    {
        "--help" => parsed with { ShowHelp = true },
        "--version" => parsed with { ShowVersion = true },
        "--headless" => parsed with { Headless = true },
        _ => null,
    };

    private static bool IsValueOption(string name) =>
        name is "--data-dir" or "--seed" or "--scene" or "--screenshot" or "--quit-after" or "--max-fps" or "--key" or "--record" or "--replay";

    /// <summary>The options with one more value set; null when the name is unknown or the value does not fit it.</summary>
    private static HostOptions? TryValue(string name, string value, HostOptions parsed)
    {
        switch (name)
        {
            case "--data-dir" when value.Trim().Length > 0:
                return parsed with { DataDirectory = value, DataDirectoryChosen = true };
            case "--seed" when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed):
                return parsed with { Seed = seed };
            case "--scene" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var scene)
                                && GameScenes.Indices.Contains(scene):
                return parsed with { Scene = scene };
            case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase):
                return parsed with { ScreenshotPath = value };
            case "--quit-after" when double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
                                     && double.IsFinite(seconds) && seconds >= 0:
                return parsed with { QuitAfterSeconds = seconds };
            case "--max-fps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var fps):
                return parsed with { MaxFrameRate = fps };
            case "--record" when value.Trim().Length > 0:
                return parsed with { RecordPath = value };
            case "--replay" when value.Trim().Length > 0:
                return parsed with { ReplayPath = value };
            case "--key" when ScriptedKey.TryParse(value, out var key):
                return parsed with { Keys = [.. parsed.Keys, key] };
            default:
                return null;
        }
    }
}
