namespace Tarn;

/// <summary>The one place where the game plays sound; the volumes are the settings' defaults for a new player.</summary>
public class AudioController : Singleton<AudioController>
{
    public float musicVolume = 0.3f;
    public float sfxVolume = 1f;
}
