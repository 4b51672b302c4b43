/*
 * Adds public fields on top of AssetBase for derived records to inherit.
 */
namespace Engine.Tests.Json;

public abstract class StatsBase : AssetBase
{
    public string id = "";
    public int level;
    public int maxLevel;
    public float someValue;
}
