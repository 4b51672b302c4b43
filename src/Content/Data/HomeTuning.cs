namespace Tarn.Brawlet.Content.Data;

/// <summary>The home screen's daily reward.</summary>
[Serializable]
public class HomeTuning
{
    public int dailyCoins = 50;
    /// <summary>Local days between two rewards.</summary>
    [Positive] public int dailyInterval = 1;
    /// <summary>Seconds the panel says what was paid.</summary>
    public float rewardNoticeSeconds = 3f;
}
