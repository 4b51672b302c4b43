namespace Tarn;

/// <summary>Holds the app's designer settings across scene loads.</summary>
public class ConfigController : Singleton<ConfigController>
{
    public GameConfig? config;
}
