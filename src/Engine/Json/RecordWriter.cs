using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>Writes a record's fields as one compact JSON object.</summary>
internal sealed class RecordWriter
{
    private readonly StringBuilder _text = new();

    // The records from the root down to the one being written.
    private readonly List<(Type Type, object Record)> _path = new();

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
        // Where that would never end (a type nested in itself) or a reference loops back, null is written,
        // which reading leaves alone, so the text stays the same over any number of round trips.
        bool writable = record is null
            ? !_path.Exists(open => open.Type == type) && RecordInstances.TryCreate(type, out record)
            : !_path.Exists(open => ReferenceEquals(open.Record, record));
        if (!writable)
        {
            _text.Append("null");
            return;
        }
        _path.Add((type, record!));
        WriteFields(type, record!);
        _path.RemoveAt(_path.Count - 1);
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
