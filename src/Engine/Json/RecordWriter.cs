using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>Writes a record's fields as one compact JSON object.</summary>
internal sealed class RecordWriter
{
    private readonly StringBuilder _text = new();

    // Records being written on the current path, and the types of null records being written as fresh ones.
    private readonly HashSet<object> _open = new(ReferenceEqualityComparer.Instance);

    public static string Write(object record)
    {
        var writer = new RecordWriter();
        writer.WriteRecord(record.GetType(), record);
        return writer._text.ToString();
    }

    private void WriteValue(Type type, object? value)
    {
        switch (ValueShapes.Of(type))
        {
            case ValueShape.Boolean:
                _text.Append(value is true ? "true" : "false");
                break;
            case ValueShape.Text:
                JsonFormat.AppendString(_text, value as string ?? "");
                break;
            case ValueShape.Integer:
                _text.Append(((IFormattable)value!).ToString(null, CultureInfo.InvariantCulture));
                break;
            case ValueShape.Single:
                JsonFormat.AppendSingle(_text, (float)value!);
                break;
            case ValueShape.Double:
                JsonFormat.AppendNumber(_text, (double)value!);
                break;
            case ValueShape.Enum:
                var number = Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
                _text.Append(((IFormattable)number).ToString(null, CultureInfo.InvariantCulture));
                break;
            case ValueShape.Array:
            case ValueShape.List:
                WriteItems(ValueShapes.ItemType(type), value as IList);
                break;
            case ValueShape.Record:
                WriteRecord(type, value);
                break;
            default:
                _text.Append("null");
                break;
        }
    }

    private void WriteItems(Type itemType, IList? items)
    {
        _text.Append('[');
        for (int i = 0; i < (items?.Count ?? 0); i++)
        {
            if (i > 0)
                _text.Append(',');
            WriteValue(itemType, items![i]);
        }
        _text.Append(']');
    }

    private void WriteRecord(Type type, object? record)
    {
        // A null record is written as a fresh one, so reading the text back gives the same defaults.
        // A type nested in itself, or a cycle of references, cannot be written out and ends at {}.
        object key = record ?? type;
        if (!_open.Add(key))
        {
            _text.Append("{}");
            return;
        }
        if (record is null && !RecordInstances.TryCreate(type, out record))
            _text.Append("{}");
        else
            WriteFields(type, record!);
        _open.Remove(key);
    }

    private void WriteFields(Type type, object record)
    {
        _text.Append('{');
        bool first = true;
        foreach (var field in RecordFields.Of(type))
        {
            if (!first)
                _text.Append(',');
            first = false;
            JsonFormat.AppendString(_text, field.Name);
            _text.Append(':');
            WriteValue(field.FieldType, field.GetValue(record));
        }
        _text.Append('}');
    }
}
