namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// A colour written "#RRGGBB" or "#RRGGBBAA" (left empty, white): a data file that gives other text gets the
/// record's default instead, with a warning naming the file and the field.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class HexColorAttribute : Attribute;
