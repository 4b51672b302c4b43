using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>Converts JSON numbers into the numeric field types of records; out-of-range values are refused.</summary>
internal static class RecordNumbers
{
    private static readonly Dictionary<Type, (decimal Min, decimal Max)> s_integerRanges = new()
    {
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
        [typeof(ulong)] = (ulong.MinValue, ulong.MaxValue),
    };

    public static bool IsInteger(Type type) => s_integerRanges.ContainsKey(type);

    public static bool TryInteger(JsonNode? node, Type type, out object? value)
    {
        value = null;
        if (!s_integerRanges.TryGetValue(type, out var range)
            || !TryWholeNumber(node, out decimal whole)
            || whole < range.Min
            || whole > range.Max)
            return false;
        value = Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
        return true;
    }

    public static bool TrySingle(JsonNode? node, out object? value)
    {
        value = null;
        if (!IsNumber(node))
            return false;
        // Reading the text straight as a float keeps the written shortest form bit-exact;
        // going through double first could round twice.
        if (node!.AsValue().TryGetValue(out float single) && float.IsFinite(single))
        {
            value = single;
            return true;
        }
        if (JsonRead.Number(node) is double number && float.IsFinite((float)number))
        {
            value = (float)number;
            return true;
        }
        return false;
    }

    /// <summary>Fractions truncate toward zero, as a cast does; decimal holds every long and ulong exactly.</summary>
    private static bool TryWholeNumber(JsonNode? node, out decimal whole)
    {
        whole = 0;
        if (!IsNumber(node))
            return false;
        if (node!.AsValue().TryGetValue(out decimal exact))
        {
            whole = decimal.Truncate(exact);
            return true;
        }
        if (JsonRead.Number(node) is double number && Math.Abs(number) < 1e28)
        {
            whole = decimal.Truncate((decimal)number);
            return true;
        }
        return false;
    }

    private static bool IsNumber(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number;
}
