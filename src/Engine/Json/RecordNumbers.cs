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

    /// <summary>
    /// Parses the text straight as a float, so a written shortest form reads back bit-exact;
    /// numbers beyond float range are refused.
    /// </summary>
    public static bool TrySingle(JsonNode? node, out object? value)
    {
        value = null;
        if (!IsNumber(node) || !node!.AsValue().TryGetValue(out float single) || !float.IsFinite(single))
            return false;
        value = single;
        return true;
    }

    /// <summary>
    /// Fractions truncate toward zero, as a cast does. Decimal holds every long and ulong exactly,
    /// and a number too large for it is too large for every integer type.
    /// </summary>
    private static bool TryWholeNumber(JsonNode? node, out decimal whole)
    {
        whole = 0;
        if (!IsNumber(node) || !node!.AsValue().TryGetValue(out decimal exact))
            return false;
        whole = decimal.Truncate(exact);
        return true;
    }

    private static bool IsNumber(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number;
}
