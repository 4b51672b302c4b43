namespace Tarn.Brawlet.Content.Data;

/// <summary>
/// A designer number that only makes sense above zero (a size, a mass, a time, a count): a data file that
/// sets it to zero or below gets the record's default instead, with a warning naming the file and the field (<see cref="DataLimits"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PositiveAttribute : Attribute;
