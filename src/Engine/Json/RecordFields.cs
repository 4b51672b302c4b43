using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Json;

/// <summary>The fields a record is written with, in one fixed order: base class fields first, each type's in declaration order.</summary>
internal static class RecordFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_serialized = new();

    public static FieldInfo[] Of(Type type) => s_serialized.GetOrAdd(
        type,
        t => Declared(t).Where(f => ValueShapes.Of(f.FieldType) != ValueShape.Unsupported).ToArray());

    /// <summary>Public, writable instance fields without [NonSerialized], whatever their type.</summary>
    public static List<FieldInfo> Declared(Type type)
    {
        var chain = new List<Type>();
        for (Type? t = type; t is not null; t = t.BaseType)
            chain.Add(t);
        chain.Reverse();

        var fields = new List<FieldInfo>();
        foreach (var declaring in chain)
        {
            // Metadata order is declaration order; reflection alone does not promise any order.
            var own = declaring.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken);
            foreach (var field in own)
            {
                if (field.IsInitOnly || field.IsDefined(typeof(NonSerializedAttribute), inherit: false))
                    continue;
                // A field hidden with 'new' gives way to the derived one, so no name appears twice.
                fields.RemoveAll(f => f.Name == field.Name);
                fields.Add(field);
            }
        }
        return fields;
    }
}
