using System.Collections.Concurrent;

namespace Engine.Json;

internal static class ValueShapes
{
    private static readonly ConcurrentDictionary<Type, ValueShape> s_shapes = new();

    public static ValueShape Of(Type type) => s_shapes.GetOrAdd(type, Classify);

    /// <summary>The item type of an Array or List shape.</summary>
    public static Type ItemType(Type type) => type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];

    private static ValueShape Classify(Type type)
    {
        if (type == typeof(bool))
            return ValueShape.Boolean;
        if (type == typeof(string))
            return ValueShape.Text;
        if (type == typeof(float))
            return ValueShape.Single;
        if (type == typeof(double))
            return ValueShape.Double;
        if (type.IsEnum)
            return ValueShape.Enum;
        if (RecordNumbers.IsInteger(type))
            return ValueShape.Integer;
        if (type.IsSZArray)
            return Of(ItemType(type)) == ValueShape.Unsupported ? ValueShape.Unsupported : ValueShape.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Of(ItemType(type)) == ValueShape.Unsupported ? ValueShape.Unsupported : ValueShape.List;
        return IsRecord(type) ? ValueShape.Record : ValueShape.Unsupported;
    }

    /// <summary>
    /// A concrete class or struct with a public field. Types with only private state (decimal, DateTime,
    /// Dictionary, delegates) fall outside, so they are skipped instead of written as empty objects.
    /// </summary>
    private static bool IsRecord(Type type) =>
        !type.IsAbstract
        && !type.IsInterface
        && !type.IsArray
        && !type.IsPointer
        && !type.IsByRefLike
        && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type)
        && RecordFields.Declared(type).Count > 0;
}
