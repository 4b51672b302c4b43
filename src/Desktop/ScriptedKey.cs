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
        if (at <= 0 || !TryKeyName(text[..at], out var name)) return false;
        var times = text[(at + 1)..].Split(':');
        if (times.Length > 2 || !TryTime(times[0], out var start)) return false;
        var end = start + TapLength;
        if (times.Length == 2 && (!TryTime(times[1], out end) || end <= start)) return false;
        key = new ScriptedKey(name, start, end);
        return true;
    }

    /// <summary>Only key names: the enum parser would also take a number such as "5" and turn it into some key.</summary>
    private static bool TryKeyName(string text, out Key key)
    {
        key = default;
        return text.All(char.IsAsciiLetterOrDigit) && char.IsAsciiLetter(text[0])
            && Enum.TryParse(text, ignoreCase: true, out key) && Enum.IsDefined(key);
    }

    private static bool TryTime(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;
}
