using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// Overwrites a record's fields from a parsed JSON object. A field is set only when its key is present
/// and the value converts to the field's type; everything else is left as it was, and a present value
/// that did not fit is reported by its member path.
/// </summary>
internal sealed class RecordReader
{
    private List<string>? m_refused;

    /// <summary>Returns the members whose value did not fit their field, each as "'path' (what it held)"; null when all fitted.</summary>
    public static List<string>? Apply(JsonObject source, object record)
    {
        var reader = new RecordReader();
        reader.ApplyFields(source, record.GetType(), record, "");
        return reader.m_refused;
    }

    private void ApplyFields(JsonObject source, Type type, object record, string path)
    {
        foreach (var field in RecordFields.Of(type))
        {
            if (!source.TryGetPropertyValue(field.Name, out var node))
                continue;
            var member = path.Length == 0 ? field.Name : path + "." + field.Name;
            if (TryConvert(node, field.FieldType, field.GetValue(record), member, out var value))
                field.SetValue(record, value);
            else
                (m_refused ??= new List<string>()).Add($"'{member}' ({Kind(node)})");
        }
    }

    private static string Kind(JsonNode? node) => node switch
    {
        null => "null",
        JsonObject => "an object",
        JsonArray => "an array, or one with an item that does not fit",
        JsonValue value => value.GetValueKind() switch
        {
            JsonValueKind.String => "a string",
            JsonValueKind.Number => "a number that does not fit",
            _ => "a boolean",
        },
        _ => "a value",
    };

    private bool TryConvert(JsonNode? node, Type type, object? current, string path, out object? value)
    {
        value = null;
        switch (ValueShapes.Of(type))
        {
            case ValueShape.Boolean:
                return TryBoolean(node, out value);
            case ValueShape.Text:
                value = JsonRead.String(node);
                return value is not null;
            case ValueShape.Integer:
                return RecordNumbers.TryInteger(node, type, out value);
            case ValueShape.Single:
                return RecordNumbers.TrySingle(node, out value);
            case ValueShape.Double:
                value = JsonRead.Number(node);
                return value is not null;
            case ValueShape.Enum:
                if (!RecordNumbers.TryInteger(node, Enum.GetUnderlyingType(type), out var number))
                    return false;
                value = Enum.ToObject(type, number!);
                return true;
            case ValueShape.Record:
                return TryRecord(node as JsonObject, type, current, path, out value);
            case ValueShape.Array:
                return TryArray(node as JsonArray, ValueShapes.ItemType(type), path, out value);
            case ValueShape.List:
                return TryList(node as JsonArray, type, path, out value);
            default:
                return false;
        }
    }

    private static bool TryBoolean(JsonNode? node, out object? value)
    {
        var kind = node is JsonValue json ? json.GetValueKind() : JsonValueKind.Undefined;
        value = kind == JsonValueKind.True;
        return kind is JsonValueKind.True or JsonValueKind.False;
    }

    /// <summary>An existing record is overwritten in place (a struct through its boxed copy); a null one is created.</summary>
    private bool TryRecord(JsonObject? source, Type type, object? current, string path, out object? value)
    {
        value = current;
        if (source is null || (value is null && !RecordInstances.TryCreate(type, out value)))
            return false;
        ApplyFields(source, type, value!, path);
        return true;
    }

    /// <summary>The array is replaced as a whole, or not at all when one item does not convert.</summary>
    private bool TryArray(JsonArray? source, Type itemType, string path, out object? value)
    {
        value = null;
        if (source is null)
            return false;
        var items = Array.CreateInstance(itemType, source.Count);
        for (int i = 0; i < source.Count; i++)
        {
            if (!TryConvert(source[i], itemType, null, $"{path}[{i}]", out var item))
                return false;
            items.SetValue(item, i);
        }
        value = items;
        return true;
    }

    private bool TryList(JsonArray? source, Type listType, string path, out object? value)
    {
        value = null;
        if (!TryArray(source, ValueShapes.ItemType(listType), path, out var items))
            return false;
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in (Array)items!)
            list.Add(item);
        value = list;
        return true;
    }
}
