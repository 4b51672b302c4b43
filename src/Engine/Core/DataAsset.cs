namespace Engine;

/// <summary>
/// Designer data that lives outside scenes (stat records, pool definitions, configuration).
/// Cloning a scene object never copies a data asset: every clone refers to the same one.
/// </summary>
public abstract class DataAsset
{
    /// <summary>A property, not a field, so that records serialise only their own public fields.</summary>
    public string Name { get; set; } = "";
}
