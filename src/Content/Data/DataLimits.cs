using System.Globalization;
using System.Reflection;
using Engine;

namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// Puts the default back into every <see cref="PositiveAttribute"/> number that a data file set to zero or below.
/// The defaults come from a fresh record walked beside the read one, so a nested record keeps its own defaults;
/// an array item beyond the fresh record's items is measured against a fresh item. Runs once per file read, at start-up.
/// </summary>
internal static class DataLimits
{
    public static void Mend(object record, object defaults, string file) => MendFields(record, defaults, file, "");

    private static void MendFields(object record, object defaults, string file, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var member = path.Length == 0 ? field.Name : path + "." + field.Name;
            var value = field.GetValue(record);
            var fallback = field.GetValue(defaults);
            if (field.IsDefined(typeof(PositiveAttribute)))
            {
                if (IsPositive(value)) continue;
                field.SetValue(record, fallback);
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"The data file '{file}': '{member}' is {value}, which is not above 0; {fallback} is used."));
            }
            else if (value is Array items)
                MendItems(items, fallback as Array, file, member);
            else if (value is not null && fallback is not null && IsRecord(field.FieldType))
                MendFields(value, fallback, file, member);
        }
    }

    private static void MendItems(Array items, Array? defaults, string file, string path)
    {
        var itemType = items.GetType().GetElementType()!;
        if (!IsRecord(itemType) || itemType.GetConstructor(Type.EmptyTypes) is null) return;
        for (var i = 0; i < items.Length; i++)
        {
            var item = items.GetValue(i);
            if (item is null) continue;
            var fallback = defaults is not null && i < defaults.Length ? defaults.GetValue(i) : null;
            MendFields(item, fallback ?? Activator.CreateInstance(itemType)!, file, $"{path}[{i}]");
        }
    }

    /// <summary>Only this assembly's records carry limits; the game's stat records inside them are left to their own checks.</summary>
    private static bool IsRecord(Type type) => type.IsClass && !type.IsArray && type.Assembly == typeof(DataLimits).Assembly;

    private static bool IsPositive(object? value) => value switch
    {
        float single => single > 0f,
        int whole => whole > 0,
        _ => true,
    };
}
