/*
 * Appends a tree depth first to the caller's builder, without whitespace and with members in the
 * order the object enumerates them. Write recurses through objects and arrays and hands each leaf
 * to WriteValue, which falls back to WriteElement for what is not directly a number or string.
 * Strings and numbers go through JsonFormat, so both routes give them the same escaping and
 * digits.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>Walks a document tree into the compact stored text form.</summary>
internal static class JsonNodeWriter
{
    public static void Write(StringBuilder text, JsonNode? node)
    {
        switch (node)
        {
            // A JSON null in the tree is a C# null, so members and items arrive here too and keep
            // their place.
            case null:
                text.Append("null");
                break;
            case JsonObject obj:
                text.Append('{');
                bool firstMember = true;
                foreach (var (name, member) in obj)
                {
                    if (!firstMember)
                        text.Append(',');
                    firstMember = false;
                    JsonFormat.AppendString(text, name);
                    text.Append(':');
                    Write(text, member);
                }
                text.Append('}');
                break;
            case JsonArray array:
                text.Append('[');
                for (int i = 0; i < array.Count; i++)
                {
                    if (i > 0)
                        text.Append(',');
                    Write(text, array[i]);
                }
                text.Append(']');
                break;
            case JsonValue value:
                WriteValue(text, value);
                break;
        }
    }

    /// <summary>
    /// The order matters: numbers and strings are tried first, and the rest, such as a bool or a
    /// wrapped int, goes through a JsonElement. Numbers are written as doubles with 15 significant
    /// digits, so 1234567890123456789 becomes 1.23456789012346E+18, and a wrapped float 0.1f is
    /// widened to 0.100000001490116. A value that yields no element is written as null, which keeps
    /// the text valid.
    /// </summary>
    private static void WriteValue(StringBuilder text, JsonValue value)
    {
        if (value.TryGetValue(out double number))
            JsonFormat.AppendNumber(text, number);
        else if (value.TryGetValue(out float single))
            JsonFormat.AppendNumber(text, single);
        else if (value.TryGetValue(out string? str))
            JsonFormat.AppendString(text, str);
        else if (JsonValues.TryGetElement(value, out var element))
            WriteElement(text, element);
        else
            text.Append("null");
    }

    /// <summary>
    /// Mirrors Write for elements, recursing because a wrapped CLR object can serialize to nested
    /// objects and arrays.
    /// </summary>
    private static void WriteElement(StringBuilder text, JsonElement element)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                JsonFormat.AppendString(text, element.GetString() ?? "");
                break;
            case JsonValueKind.Number:
                JsonFormat.AppendNumber(text, element.TryGetDouble(out double number) ? number : 0);
                break;
            case JsonValueKind.True:
                text.Append("true");
                break;
            case JsonValueKind.False:
                text.Append("false");
                break;
            case JsonValueKind.Object:
                text.Append('{');
                bool firstMember = true;
                foreach (var member in element.EnumerateObject())
                {
                    if (!firstMember)
                        text.Append(',');
                    firstMember = false;
                    JsonFormat.AppendString(text, member.Name);
                    text.Append(':');
                    WriteElement(text, member.Value);
                }
                text.Append('}');
                break;
            case JsonValueKind.Array:
                text.Append('[');
                bool firstItem = true;
                foreach (var item in element.EnumerateArray())
                {
                    // The comma goes before each item but the first, so an empty array gives [].
                    if (!firstItem)
                        text.Append(',');
                    firstItem = false;
                    WriteElement(text, item);
                }
                text.Append(']');
                break;
            default:
                text.Append("null");
                break;
        }
    }
}
