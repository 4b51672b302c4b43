namespace Tarn;

/// <summary>The full-screen ad shown when the app is opened or comes back.</summary>
public class OpenAdCtr : AdBase
{
    protected override string UnitIdIn(AdmobConfig config) => config.androidOpenAd;
}
