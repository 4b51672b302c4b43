using Engine;
using Engine.Animation;
using Engine.UI;

namespace Tarn;

/// <summary>
/// Covers a scene change with a full-screen image: fade out, load, fade back in once the new
/// scene is there. The object also carries the image and an animator with the "fade_out" and
/// "fade_in" triggers whose fade-out ends in the state <see cref="OutState"/>.
/// </summary>
public class ScreenFader : Singleton<ScreenFader>
{
    public const float DURATION = 0.37f;
    public const string FadeOutTrigger = "fade_out";
    public const string FadeInTrigger = "fade_in";
    public const string OutState = "ScreenFader_Out";

    private bool m_isLoading;

    /// <summary>A load that the fader started is under way.</summary>
    public bool IsLoading => m_isLoading;

    protected override void OnActivated() => Runtime.Current.SceneLoaded += OnSceneLoaded;

    protected override void OnDeactivated()
    {
        if (Runtime.HasCurrent) Runtime.Current.SceneLoaded -= OnSceneLoaded;
    }

    public void FadeOut(Action? onComplete)
    {
        var anim = GetComponent<Animator>();
        if (anim.Exists()) anim.SetTrigger(FadeOutTrigger);
        var image = GetComponent<Image>();
        if (image.Exists()) image.Enabled = true;
        Timer.Schedule(this, DURATION, () => onComplete?.Invoke());
    }

    public void FadeIn(Action? onComplete)
    {
        var anim = GetComponent<Animator>();
        if (anim.Exists()) anim.SetTrigger(FadeInTrigger);
        Timer.Schedule(this, DURATION, () =>
        {
            var image = GetComponent<Image>();
            if (image.Exists()) image.Enabled = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>
    /// Fades out, then loads the scene; ignored while a load it started is under way. A scene
    /// that does not exist is reported, the screen is uncovered and later loads are accepted.
    /// </summary>
    public void GotoScene(int sceneIndex)
    {
        if (m_isLoading) return;
        m_isLoading = true;
        FadeOut(() =>
        {
            if (Runtime.Current.Scenes.Has(sceneIndex))
            {
                CUtils.LoadScene(sceneIndex, false);
                return;
            }
            Log.Warning($"The screen fader cannot load scene {sceneIndex}: there is no such scene; the screen is uncovered again.");
            FadeIn(null);
            m_isLoading = false;
        });
    }

    private void OnSceneLoaded(int sceneIndex)
    {
        var anim = GetComponent<Animator>();
        if (anim.Exists() && anim.GetCurrentState(0).IsName(OutState)) FadeIn(null);
        m_isLoading = false;
    }
}
