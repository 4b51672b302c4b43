using System.Numerics;
using Engine;

namespace Tarn;

/// <summary>Holds the app's designer settings across scene loads and creates the advertising service from them.</summary>
public class ConfigController : Singleton<ConfigController>
{
    public GameConfig? config;
    private AdsController? m_adsController;

    public AdsController? AdsController
    {
        get => m_adsController;
        set => m_adsController = value;
    }

    public string KeyPref => "game_config";

    protected override void OnCreated()
    {
        base.OnCreated();
        // A reloaded scene's copy is on its way out; the service the first copy made stays.
        if (IsDestroyed) return;
        CreateAdsController();
    }

    /// <summary>Clones the configured service; a service made before is replaced by the new one at once.</summary>
    public void CreateAdsController()
    {
        if (m_adsController.Exists())
        {
            Destroy(m_adsController.SceneObject);
            // The old object goes only at the end of the frame; the new clone must not take it for the live one.
            if (Tarn.AdsController.HasInstance && ReferenceEquals(Tarn.AdsController.Ins, m_adsController))
                Tarn.AdsController.Ins = null!;
            m_adsController = null;
        }
        var template = config?.adsController;
        if (!template.Exists()) return;
        var clone = Clone(template.SceneObject, Vector2.Zero, 0f);
        m_adsController = clone.GetComponent<AdsController>();
        m_adsController?.Init(UserReward);
    }

    /// <summary>A hook for a remote configuration; there is none.</summary>
    public void GetConfig()
    {
    }

    /// <summary>A hook for a remote configuration; there is none.</summary>
    public void ApplyConfig(string data)
    {
    }

    /// <summary>Called when a rewarded ad pays out; the game gives nothing for ads.</summary>
    public void UserReward()
    {
    }
}
