using System.Globalization;

namespace Tarn.Brawlet;

/// <summary>
/// Minutes and seconds of a run ("07:05"). The texts of the first hundred minutes are made once,
/// so the HUD's clock changes its text every second without allocating.
/// </summary>
public static class RunClockForms
{
    private const int KeptSeconds = 100 * 60;
    private static readonly string[] s_kept = Make();

    public static string Of(int seconds)
    {
        if (seconds < 0) seconds = 0;
        return seconds < KeptSeconds ? s_kept[seconds] : Format(seconds);
    }

    private static string[] Make()
    {
        var texts = new string[KeptSeconds];
        for (var i = 0; i < texts.Length; i++) texts[i] = Format(i);
        return texts;
    }

    private static string Format(int seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", seconds / 60, seconds % 60);
}
