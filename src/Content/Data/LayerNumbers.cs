namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class LayerNumbers
{
    public int hero;
    public int heroInvincible;
    public int enemy;
    public int enemyInvincible;
    public int wall;
    /// <summary>The runtime's ignore-raycast layer, so that bullets fly past pickups to what lies behind them.</summary>
    public int pickup;
}
