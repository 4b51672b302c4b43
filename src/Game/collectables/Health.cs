namespace Tarn.Brawlet;

/// <summary>A health pickup: heals the hero by its bonus, never above his full hit points.</summary>
public class Health : Collectable
{
    public override void Trigger()
    {
        var hero = Hero;
        if (hero?.CurStats is not { } heroStats) return;
        hero.CurHp = Math.Clamp(hero.CurHp + bonus, 0f, Math.Max(0f, heroStats.hp));
        GameGUIManager.Ins.UpdateHpInfo(hero.CurHp, heroStats.hp);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.healthPickup);
        GameData.Ins.SaveData();
    }
}
