using Engine;

namespace Tarn.SPM;

/// <summary>Marks a clone with the id of the pool it belongs to.</summary>
public class Pooler : Component
{
    public string id = "";
}
