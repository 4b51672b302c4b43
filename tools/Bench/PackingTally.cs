namespace Brawlet.Bench;

/// <summary>What gauges of one solver setting and phase found, over every seed.</summary>
internal sealed class PackingTally
{
    public Figures BetweenEnemies { get; } = new();
    public Figures IntoStatics { get; } = new();
    public Figures EnemyPushes { get; } = new();
    public Figures HeroPushes { get; } = new();
    public int EnemiesThatWentInside { get; set; }
    public int EnemiesLeftInside { get; set; }

    /// <summary>A running mean and maximum.</summary>
    public sealed class Figures
    {
        private double m_sum;

        public int Count { get; private set; }
        public float Worst { get; private set; }
        public double Mean => Count > 0 ? m_sum / Count : 0;

        public void Add(float value)
        {
            Count++;
            m_sum += value;
            Worst = MathF.Max(Worst, value);
        }
    }
}
