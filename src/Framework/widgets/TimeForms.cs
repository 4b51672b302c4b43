using System.Globalization;

namespace Tarn;

/// <summary>The clock forms of the timer labels: two-digit parts of a time span, hours within the day.</summary>
public static class TimeForms
{
    public static string Timer(float seconds, bool showHour, bool showMinute, bool showSecond)
    {
        var span = Span(seconds);
        if (showMinute && showHour && showSecond) return Clock(span);
        if (showMinute && showHour) return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Hours, span.Minutes);
        if (showMinute) return string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}", span.Minutes, span.Seconds);
        return string.Format(CultureInfo.InvariantCulture, "{0:D2}", span.Seconds);
    }

    /// <summary>Hours (within the day), minutes and seconds.</summary>
    public static string Clock(int seconds) => Clock(TimeSpan.FromSeconds(seconds));

    private static string Clock(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    /// <summary>A span of whole and partial seconds; a value no span can hold reads as none.</summary>
    private static TimeSpan Span(float seconds) =>
        float.IsFinite(seconds) && Math.Abs(seconds) < TimeSpan.MaxValue.TotalSeconds / 2 ? TimeSpan.FromSeconds(seconds) : TimeSpan.Zero;
}
