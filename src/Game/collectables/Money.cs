namespace Tarn.Brawlet;

/// <summary>A coin pickup: its bonus, plus the coin-bonus skill's share once that skill is unlocked, goes to the saved coins at once.</summary>
public class Money : Collectable
{
    public string extraCoinsSkillID = "";
    private ExtraCoins? m_extraCoinsSkill;

    public override void Trigger()
    {
        m_extraCoinsSkill = SkillsManager.Ins.GetActiveSkill(extraCoinsSkillID) as ExtraCoins;
        if (m_extraCoinsSkill is not null)
        {
            // One coin more than the rate gives, so the skill pays something even on the smallest pickup.
            var extra = (long)MathF.Floor((m_extraCoinsSkill.CurStats?.bonusRate ?? 0f) * bonus) + 1;
            bonus = (int)Math.Clamp(bonus + extra, int.MinValue, int.MaxValue);
        }
        var data = GameData.Ins;
        data.AddCoins(bonus);
        RunTally.Ins.AddCoins(bonus);
        GameGUIManager.Ins.UpdateCoinsCounting(data.coins);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.coinPickup);
        data.SaveData();
    }
}
