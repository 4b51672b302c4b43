using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// Overwrites a record's fields from a parsed JSON object. A field is set only when its key is present
/// and the value converts to the field's type; everything else is left as it was.
/// </summary>
internal static class RecordReader
{
    public static void Apply(JsonObject source, object record) => ApplyFields(source, record.GetType(), record);

    private static void ApplyFields(JsonObject source, Type type, object record)
    {
        foreach (var field in RecordFields.Of(type))
        {
            if (source.TryGetPropertyValue(field.Name, out var node)
                && TryConvert(node, field.FieldType, field.GetValue(record), out var value))
                field.SetValue(record, value);
        }
    }

    private static bool TryConvert(JsonNode? node, Type type, object? current, out object? value)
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
                return TryRecord(node as JsonObject, type, current, out value);
            case ValueShape.Array:
                return TryArray(node as JsonArray, ValueShapes.ItemType(type), out value);
            case ValueShape.List:
                return TryList(node as JsonArray, type, out value);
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
    private static bool TryRecord(JsonObject? source, Type type, object? current, out object? value)
    {
        value = current;
        if (source is null || (value is null && !RecordInstances.TryCreate(type, out value)))
            return false;
        ApplyFields(source, type, value!);
        return true;
    }

    /// <summary>The array is replaced as a whole, or not at all when one item does not convert.</summary>
    private static bool TryArray(JsonArray? source, Type itemType, out object? value)
    {
        value = null;
        if (source is null)
            return false;
        var items = Array.CreateInstance(itemType, source.Count);
        for (int i = 0; i < source.Count; i++)
        {
            if (!TryConvert(source[i], itemType, null, out var item))
                return false;
            items.SetValue(item, i);
        }
        value = items;
        return true;
    }

    private static bool TryList(JsonArray? source, Type listType, out object? value)
    {
        value = null;
        if (!TryArray(source, ValueShapes.ItemType(listType), out var items))
            return false;
        var list = (IList)Activator.CreateInstance(listType)!;
        foreach (var item in (Array)items!)
            list.Add(item);
        value = list;
        return true;
    }
}
