namespace Tarn.Brawlet.Content.Data;

/// <summary>One enemy kind: its art, its body and its stat record. A kind that leaves a number out gets the runner's.</summary>
[Serializable]
public class EnemyKind
{
    public string id = "";
    public string art = "";
    [Positive] public int frameSize = 48;
    [Positive] public int frames = 4;
    [Positive] public float frameRate = 8f;
    [Positive] public float pixelsPerUnit = 36f;
    [Positive] public float colliderRadius = 0.45f;
    [Positive] public float mass = 0.6f;
    /// <summary>The shadow's width and its drop below the centre, as shares of the picture's size.</summary>
    public float shadowWidth = 0.9f;
    public float shadowOffsetY = -0.42f;
    public EnemyStats stats = new();
}
