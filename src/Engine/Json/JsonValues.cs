using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>Reads a JsonValue whether it came from parsed text or wraps a CLR value set by code.</summary>
internal static class JsonValues
{
    public static bool TryGetNumber(JsonValue value, out double number)
    {
        if (value.TryGetValue(out number))
            return true;
        if (value.TryGetValue(out float single))
        {
            number = single;
            return true;
        }
        if (TryGetElement(value, out var element) && element.ValueKind == JsonValueKind.Number)
            return element.TryGetDouble(out number);
        number = 0;
        return false;
    }

    public static bool TryGetString(JsonValue value, out string text)
    {
        if (value.TryGetValue(out string? direct))
        {
            text = direct;
            return true;
        }
        if (TryGetElement(value, out var element) && element.ValueKind == JsonValueKind.String)
        {
            text = element.GetString() ?? "";
            return true;
        }
        text = "";
        return false;
    }

    /// <summary>Parsed values hold an element already; any other CLR value (int, char, Guid...) is turned into one.</summary>
    public static bool TryGetElement(JsonValue value, out JsonElement element)
    {
        if (value.TryGetValue(out element))
            return true;
        try
        {
            using var document = JsonDocument.Parse(value.ToJsonString());
            element = document.RootElement.Clone();
            return true;
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            element = default;
            return false;
        }
    }
}
