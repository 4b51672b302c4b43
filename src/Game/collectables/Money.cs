namespace Tarn.Brawlet;

/// <summary>A coin pickup: its bonus goes to the saved coins at once.</summary>
public class Money : Collectable
{
    public override void Trigger()
    {
        var data = GameData.Ins;
        data.coins += bonus;
        GameGUIManager.Ins.UpdateCoinsCounting(data.coins);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.coinPickup);
        data.SaveData();
    }
}
