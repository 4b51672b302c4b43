using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine.Input;

namespace Brawlet.Desktop;

/// <summary>A key held from one moment of real time to another, for unattended runs: "NAME@START[:END]".</summary>
internal sealed record ScriptedKey(Key Key, double Start, double End)
{
    private const double TapLength = 0.1;

    public bool IsHeldAt(double seconds) => seconds >= Start && seconds < End;

    public static bool TryParse(string text, [NotNullWhen(true)] out ScriptedKey? key)
    {
        key = null;
        var at = text.IndexOf('@');
        if (at <= 0 || !Enum.TryParse<Key>(text[..at], ignoreCase: true, out var name) || !Enum.IsDefined(name)) return false;
        var times = text[(at + 1)..].Split(':');
        if (times.Length > 2 || !TryTime(times[0], out var start)) return false;
        var end = start + TapLength;
        if (times.Length == 2 && (!TryTime(times[1], out end) || end <= start)) return false;
        key = new ScriptedKey(name, start, end);
        return true;
    }

    private static bool TryTime(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;
}
