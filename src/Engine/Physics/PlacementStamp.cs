namespace Engine.Physics;

/// <summary>
/// The placement versions of a transform and every parent at the last sync: a cheap, exact way
/// to notice that game code moved something (or reparented it) since physics last looked.
/// </summary>
[NotCloned]
internal sealed class PlacementStamp
{
    private Transform[] m_chain = new Transform[4];
    private int[] m_versions = new int[4];
    private int m_count = -1;

    public bool Matches(Transform leaf)
    {
        var i = 0;
        for (var t = leaf; t is not null; t = t.Parent, i++)
            if (i >= m_count || m_chain[i] != t || m_versions[i] != t.m_version) return false;
        return i == m_count;
    }

    public void Capture(Transform leaf)
    {
        var i = 0;
        for (var t = leaf; t is not null; t = t.Parent, i++)
        {
            if (i == m_chain.Length)
            {
                Array.Resize(ref m_chain, i * 2);
                Array.Resize(ref m_versions, i * 2);
            }
            m_chain[i] = t;
            m_versions[i] = t.m_version;
        }
        Array.Clear(m_chain, i, m_chain.Length - i);
        m_count = i;
    }
}
