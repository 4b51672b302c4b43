using System.Globalization;
using System.Text;

namespace StoreStress;

/// <summary>
/// The values the stress writer saves together. The document embeds the counter everywhere,
/// so a reader can tell a torn or mixed store from a whole one by rebuilding it.
/// </summary>
public static class StressDocument
{
    public const string CounterKey = "counter";
    public const string DocumentKey = "doc";

    private const int Rows = 200;

    /// <summary>About 20 KB of JSON-like text with quotes, backslashes and non-ASCII, all stamped with <paramref name="counter"/>.</summary>
    public static string Build(int counter)
    {
        var n = counter.ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(Rows * 110);
        text.Append('[');
        for (var row = 0; row < Rows; row++)
        {
            text.Append("{\"n\":").Append(n)
                .Append(",\"row\":").Append(row.ToString(CultureInfo.InvariantCulture))
                .Append(",\"title\":\"Zoë's \\\"arena\\\" — 日本語 🎯\",\"path\":\"C:\\\\maps\\\\").Append(n)
                .Append("\",\"tag\":\"").Append(n).Append("\"},\n");
        }
        text.Append(']');
        return text.ToString();
    }
}
