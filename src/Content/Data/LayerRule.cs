namespace Tarn.Brawlet.Content.Data;

/// <summary>Whether two named layers collide.</summary>
[Serializable]
public class LayerRule
{
    public string a = "";
    public string b = "";
    public bool collide;
}
