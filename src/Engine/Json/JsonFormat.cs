using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>The stored text form of strings and numbers, shared by the document writer and the record serializer.</summary>
internal static class JsonFormat
{
    public static void AppendString(StringBuilder text, string value)
    {
        text.Append('"');
        foreach (char c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\b': text.Append("\\b"); break;
                case '\t': text.Append("\\t"); break;
                case '\n': text.Append("\\n"); break;
                case '\f': text.Append("\\f"); break;
                case '\r': text.Append("\\r"); break;
                default:
                    if (c < ' ')
                        text.Append("\\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
                    else
                        text.Append(c);
                    break;
            }
        }
        text.Append('"');
    }

    /// <summary>15 significant digits, exponent form below 1E-05 and from 1E+15 on; the sign of zero is kept.</summary>
    public static void AppendNumber(StringBuilder text, double value)
    {
        // JSON has no NaN or infinity; 0 keeps the stored document readable instead of losing all of it.
        if (!double.IsFinite(value))
            value = 0;
        text.Append(value.ToString("G15", CultureInfo.InvariantCulture));
    }

    /// <summary>The shortest text that reads back to the same 32-bit value.</summary>
    public static void AppendSingle(StringBuilder text, float value)
    {
        // Same reason as for doubles: JSON cannot hold a non-finite number.
        if (!float.IsFinite(value))
            value = 0;
        text.Append(value.ToString("R", CultureInfo.InvariantCulture));
    }
}
