using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// Which layers meet which. Kept symmetric; every pair meets until content says otherwise.
/// Layer i is collision category bit i, so all 32 layers map exactly.
/// </summary>
internal sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] m_masks = Enumerable.Repeat(uint.MaxValue, LayerCount).ToArray();

    public static bool IsValid(int layer) => layer is >= 0 and < LayerCount;

    public bool Get(int a, int b) => (m_masks[a] & (1u << b)) != 0;

    /// <summary>Returns whether anything changed.</summary>
    public bool Set(int a, int b, bool collide)
    {
        if (Get(a, b) == collide) return false;
        if (collide)
        {
            m_masks[a] |= 1u << b;
            m_masks[b] |= 1u << a;
        }
        else
        {
            m_masks[a] &= ~(1u << b);
            m_masks[b] &= ~(1u << a);
        }
        return true;
    }

    public static Category CategoryOf(int layer) => (Category)unchecked((int)(1u << layer));

    public Category CollidesWith(int layer) => (Category)unchecked((int)m_masks[layer]);
}
