namespace Tarn.Brawlet.Content.Data;

/// <summary>One enemy kind: its art, its body and its stat record.</summary>
[Serializable]
public class EnemyKind
{
    public string id = "";
    public string art = "";
    public int frameSize;
    public int frames;
    public float pixelsPerUnit;
    public float colliderRadius;
    public float mass;
    public EnemyStats stats = new();
}
