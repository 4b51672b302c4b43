using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// JSON for stats records: plain classes and structs with public fields. Fields are written base class first,
/// in declaration order; floats in their shortest form that reads back to the same 32-bit value.
/// </summary>
public static class RecordJson
{
    /// <summary>The record's public instance fields as one compact JSON object; a null record gives {}.</summary>
    public static string ToJson(object record) => record is null ? "{}" : RecordWriter.Write(record);

    /// <summary>
    /// Sets the record's fields from the keys present in the JSON; missing keys and unknown keys leave fields
    /// as they are, and so do values of the wrong kind, with one warning naming them. Text that is not a JSON
    /// object changes nothing, logs one warning and returns false.
    /// </summary>
    public static bool Overwrite(string? json, object record) => Overwrite(json, record, null);

    /// <summary>As <see cref="Overwrite(string?, object)"/>; every warning starts with <paramref name="source"/>, such as the file the text came from.</summary>
    public static bool Overwrite(string? json, object record, string? source) => Overwrite(json, record, source, out _);

    /// <summary>
    /// As <see cref="Overwrite(string?, object, string?)"/>; <paramref name="replacedSurrogates"/> tells that unpaired
    /// surrogate halves in the text were read as U+FFFD, so a caller that saves the record again can keep the original.
    /// </summary>
    public static bool Overwrite(string? json, object record, string? source, out bool replacedSurrogates)
    {
        replacedSurrogates = false;
        var from = source is null ? "RecordJson" : source;
        if (record is null)
        {
            Log.Warning($"{from}: there is no record to overwrite");
            return false;
        }
        string typeName = record.GetType().Name;
        if (!JsonText.TryParse(json, out var root, out string? error, out replacedSurrogates))
        {
            Log.Warning($"{from}: {typeName} left unchanged, the JSON could not be read: {error}");
            return false;
        }
        if (root is not JsonObject document)
        {
            string found = root is null ? "null" : root.GetValueKind().ToString().ToLowerInvariant();
            Log.Warning($"{from}: {typeName} left unchanged, the JSON root is {found}, not an object");
            return false;
        }
        if (replacedSurrogates)
            Log.Warning($"{from}: {typeName} held unpaired surrogate halves; they were read as U+FFFD");
        if (RecordReader.Apply(document, record) is { } refused)
            Log.Warning($"{from}: {typeName} kept its values for {string.Join(", ", refused)}, which do not fit their fields");
        return true;
    }
}
