using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>Total readers for documents: a missing member, a null or a value of another kind all give null.</summary>
public static class JsonRead
{
    /// <summary>A finite number; a number too large for a double counts as missing.</summary>
    public static double? Number(JsonNode? node) =>
        node is JsonValue value && JsonValues.TryGetNumber(value, out double number) && double.IsFinite(number)
            ? number
            : null;

    public static string? String(JsonNode? node) =>
        node is JsonValue value && JsonValues.TryGetString(value, out string text) ? text : null;

    public static JsonArray? Array(JsonNode? node) => node as JsonArray;

    public static JsonObject? Object(JsonNode? node) => node as JsonObject;

    public static double? Number(JsonObject? obj, string name) => Number(Member(obj, name));

    public static string? String(JsonObject? obj, string name) => String(Member(obj, name));

    public static JsonArray? Array(JsonObject? obj, string name) => Member(obj, name) as JsonArray;

    public static JsonObject? Object(JsonObject? obj, string name) => Member(obj, name) as JsonObject;

    private static JsonNode? Member(JsonObject? obj, string name) =>
        obj is not null && obj.TryGetPropertyValue(name, out var member) ? member : null;
}
