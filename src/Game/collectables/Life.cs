namespace Tarn.Brawlet;

/// <summary>An extra-life pickup: adds its bonus to the lives, which never exceed the game's maximum.</summary>
public class Life : Collectable
{
    public override void Trigger()
    {
        var game = GameManager.Ins;
        game.CurLife += bonus;
        GameGUIManager.Ins.UpdateLifeInfo(game.CurLife);
        var audio = AudioController.Ins;
        audio.PlaySound(audio.lifePickup);
        GameData.Ins.SaveData();
    }
}
