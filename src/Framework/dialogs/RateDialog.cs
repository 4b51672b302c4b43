namespace Tarn;

/// <summary>Asks for a rating; a yes opens the store page and is remembered in the saved document, a no just closes.</summary>
public class RateDialog : YesNoDialog
{
    public override void OnYesClick()
    {
        onYesClick?.Invoke();
        Close();
        CUtils.OpenStore();
        var data = GameData.Ins;
        data.userRated = 1;
        data.SaveData();
    }

    public override void OnNoClick()
    {
        onNoClick?.Invoke();
        Close();
    }
}
