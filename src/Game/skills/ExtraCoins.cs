namespace Tarn.Brawlet;

/// <summary>While live, every coin pickup pays its bonus rate on top; the pickup reads the rate from here.</summary>
public class ExtraCoins : SkillBase
{
    private ExtraCoinsStats? m_curStats;

    public ExtraCoinsStats? CurStats => m_curStats;

    protected override void InitHandle()
    {
        type = SkillType.PASSIVE;
        m_curStats = stats as ExtraCoinsStats;
    }
}
