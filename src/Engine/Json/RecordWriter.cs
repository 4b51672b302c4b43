using System.Collections;
using System.Globalization;
using System.Text;

namespace Engine.Json;

/// <summary>Writes a record's fields as one compact JSON object.</summary>
internal sealed class RecordWriter
{
    private readonly StringBuilder m_text = new();

    // The records from the root down to the one being written.
    private readonly List<(Type Type, object Record)> m_path = new();

    public static string Write(object record)
    {
        var writer = new RecordWriter();
        writer.WriteRecord(record.GetType(), record);
        return writer.m_text.ToString();
    }

    private void WriteValue(Type type, object? value)
    {
        switch (ValueShapes.Of(type))
        {
            case ValueShape.Boolean:
                m_text.Append(value is true ? "true" : "false");
                break;
            case ValueShape.Text:
                JsonFormat.AppendString(m_text, value as string ?? "");
                break;
            case ValueShape.Integer:
                m_text.Append(((IFormattable)value!).ToString(null, CultureInfo.InvariantCulture));
                break;
            case ValueShape.Single:
                JsonFormat.AppendSingle(m_text, (float)value!);
                break;
            case ValueShape.Double:
                JsonFormat.AppendNumber(m_text, (double)value!);
                break;
            case ValueShape.Enum:
                var number = Convert.ChangeType(value!, Enum.GetUnderlyingType(type), CultureInfo.InvariantCulture);
                m_text.Append(((IFormattable)number).ToString(null, CultureInfo.InvariantCulture));
                break;
            case ValueShape.Array:
            case ValueShape.List:
                WriteItems(ValueShapes.ItemType(type), value as IList);
                break;
            case ValueShape.Record:
                WriteRecord(type, value);
                break;
            default:
                m_text.Append("null");
                break;
        }
    }

    private void WriteItems(Type itemType, IList? items)
    {
        m_text.Append('[');
        for (int i = 0; i < (items?.Count ?? 0); i++)
        {
            if (i > 0)
                m_text.Append(',');
            WriteValue(itemType, items![i]);
        }
        m_text.Append(']');
    }

    private void WriteRecord(Type type, object? record)
    {
        // A null record is written as a fresh one, so reading the text back gives the same defaults.
        // Where that would never end (a type nested in itself) or a reference loops back, null is written,
        // which reading leaves alone, so the text stays the same over any number of round trips.
        bool writable = record is null
            ? !m_path.Exists(open => open.Type == type) && RecordInstances.TryCreate(type, out record)
            : !m_path.Exists(open => ReferenceEquals(open.Record, record));
        if (!writable)
        {
            m_text.Append("null");
            return;
        }
        m_path.Add((type, record!));
        WriteFields(type, record!);
        m_path.RemoveAt(m_path.Count - 1);
    }

    private void WriteFields(Type type, object record)
    {
        m_text.Append('{');
        bool first = true;
        foreach (var field in RecordFields.Of(type))
        {
            if (!first)
                m_text.Append(',');
            first = false;
            JsonFormat.AppendString(m_text, field.Name);
            m_text.Append(':');
            WriteValue(field.FieldType, field.GetValue(record));
        }
        m_text.Append('}');
    }
}
