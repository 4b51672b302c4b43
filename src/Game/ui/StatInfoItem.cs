using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>One stat row of an upgrade dialog: the current value and what the next level adds.</summary>
public class StatInfoItem : Component
{
    public Text? curValueText;
    public Text? UpValueText;

    public void UpdateStat(string curValue, string upValue)
    {
        if (curValueText.Exists()) curValueText.Value = curValue;
        if (UpValueText.Exists()) UpValueText.Value = upValue;
    }
}
