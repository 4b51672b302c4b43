using Engine;

namespace Tarn.SPM;

/// <summary>Marks a clone with the id of the pool it belongs to.</summary>
// Sealed: a spawn looks it up on every waiting clone, and a sealed type is told by one compare.
public sealed class Pooler : Component
{
    public string id = "";
}
