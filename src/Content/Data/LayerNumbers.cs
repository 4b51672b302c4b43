namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class LayerNumbers
{
    public int hero = 8;
    public int heroInvincible = 9;
    public int enemy = 10;
    public int enemyInvincible = 11;
    public int wall = 12;
    /// <summary>The runtime's ignore-raycast layer, so that bullets fly past pickups to what lies behind them.</summary>
    public int pickup = 2;
}
