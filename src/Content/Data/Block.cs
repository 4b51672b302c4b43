namespace Tarn.Brawlet.Content.Data;

/// <summary>An obstacle: "crate" (a box) or "rock" (a circle), centred at x, y.</summary>
[Serializable]
public class Block
{
    public string kind = "";
    public float x;
    public float y;
    [Positive] public float width = 1f;
    [Positive] public float height = 1f;
}
