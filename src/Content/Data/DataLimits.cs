using System.Globalization;
using System.Reflection;
using Engine;

namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// Puts the default back into every <see cref="PositiveAttribute"/> number that a data file set to zero or below,
/// and into every <see cref="HexColorAttribute"/> text that is no colour.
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
            if (Refusal(field, value) is { } refusal)
            {
                field.SetValue(record, fallback);
                Log.Warning(string.Create(CultureInfo.InvariantCulture,
                    $"The data file '{file}': '{member}' is {Shown(value)}, {refusal}; {Shown(fallback)} is used."));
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

    /// <summary>Why the value breaks its field's limit, or null when it keeps it.</summary>
    private static string? Refusal(FieldInfo field, object? value)
    {
        if (field.IsDefined(typeof(PositiveAttribute)) && !IsPositive(value)) return "which is not above 0";
        if (field.IsDefined(typeof(HexColorAttribute)) && value is string text && !IsHexColor(text)) return "which is not a colour \"#RRGGBB\" or \"#RRGGBBAA\"";
        return null;
    }

    private static bool IsPositive(object? value) => value switch
    {
        float single => single > 0f,
        int whole => whole > 0,
        _ => true,
    };

    private static bool IsHexColor(string text)
    {
        if (text.Length == 0) return true;
        var digits = text.StartsWith('#') ? text[1..] : text;
        return digits.Length is 6 or 8 && digits.All(Uri.IsHexDigit);
    }

    private static string Shown(object? value) => value is string text ? $"'{text}'" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "null";
}
