using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>
/// The on-disk encoding: one JSON object mapping each key to {"int": n} or {"string": "..."},
/// in insertion order so the same values always produce the same bytes.
/// </summary>
internal static class StoreFileFormat
{
    private const string IntProperty = "int";
    private const string StringProperty = "string";

    // The file is never embedded in HTML, so only what JSON itself requires is escaped; non-ASCII stays readable.
    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    public static void Write(Stream stream, IEnumerable<KeyValuePair<string, StoreValue>> entries)
    {
        using var writer = new Utf8JsonWriter(stream, s_writerOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            writer.WriteStartObject(key);
            if (value.Kind == StoreValueKind.Int)
                writer.WriteNumber(IntProperty, value.Int);
            else
                writer.WriteString(StringProperty, value.Text);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    /// <summary>Fails only when the file as a whole is unusable; single bad entries are reported as skipped.</summary>
    public static bool TryParse(byte[] bytes, out StoreFileContents contents, out string error)
    {
        contents = new StoreFileContents([], []);
        var json = bytes.AsMemory();
        // A hand edit in some editors adds a byte order mark.
        if (json.Span.StartsWith(Utf8Bom))
            json = json[Utf8Bom.Length..];

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException exception)
        {
            error = exception.Message;
            return false;
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = $"expected a JSON object at the top level, found {document.RootElement.ValueKind}";
                return false;
            }
            contents = ReadEntries(document.RootElement);
            error = "";
            return true;
        }
    }

    private static StoreFileContents ReadEntries(JsonElement root)
    {
        var values = new OrderedDictionary<string, StoreValue>(StringComparer.Ordinal);
        var skipped = new List<string>();
        var position = 0;
        foreach (var property in root.EnumerateObject())
        {
            position++;
            if (!TryReadName(property, out var name))
            {
                skipped.Add($"entry {position} (its key holds an unpaired surrogate)");
                continue;
            }
            if (name.Length > KeyValueStore.MaxTextLength)
            {
                skipped.Add($"entry {position} (its key is over the size limit)");
                continue;
            }
            if (!TryReadValue(property.Value, out var value))
            {
                skipped.Add(name);
                continue;
            }
            if (value.Text.Length > KeyValueStore.MaxTextLength)
            {
                skipped.Add($"{name} (over the size limit)");
                continue;
            }
            // Like JSON parsers generally, the last duplicate wins; the earlier one is reported as dropped.
            if (values.ContainsKey(name))
                skipped.Add($"{name} (duplicate)");
            values[name] = value;
        }
        return new StoreFileContents([.. values], skipped);
    }

    private static bool TryReadValue(JsonElement element, out StoreValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
            return false;

        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
            return false;
        var typed = properties.Current;
        if (properties.MoveNext())
            return false;

        if (typed.NameEquals(IntProperty)
            && typed.Value.ValueKind == JsonValueKind.Number
            && typed.Value.TryGetInt32(out var number))
        {
            value = StoreValue.FromInt(number);
            return true;
        }
        if (typed.NameEquals(StringProperty) && typed.Value.ValueKind == JsonValueKind.String)
            return TryReadText(typed.Value, out value);
        return false;
    }

    /// <summary>An escaped lone surrogate in a key is accepted by the parser and throws only when the name is read.</summary>
    private static bool TryReadName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            name = "";
            return false;
        }
    }

    private static bool TryReadText(JsonElement element, out StoreValue value)
    {
        try
        {
            value = StoreValue.FromString(element.GetString() ?? "");
            return true;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate from a hand edit: not text we can hand back.
            value = default;
            return false;
        }
    }
}
