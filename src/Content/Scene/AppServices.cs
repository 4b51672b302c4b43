using Engine;
using Engine.Animation;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>
/// The managers that outlive the scene: configuration (which makes the advertising service), the job worker, the dialog controller with its dimming
/// overlay and the UI camera keeper, the toast with the offline and the unsaved-progress warnings, the screenshot key, and the screen fader over everything.
/// </summary>
public sealed class AppServices(Art art, Dialog?[] dialogTemplates, GameConfig config, string screenshotPrefix)
{
    private const int OverlaySortOrder = 50;
    private const int FaderSortOrder = 1000;
    private static readonly Color Dim = Color.FromHex("#05070CB8");

    private readonly AnimatorController m_fader = FaderAnimations.Build();

    public void Build()
    {
        new SceneObject("ConfigController").AddComponent<ConfigController>().config = config;
        new SceneObject("JobWorker").AddComponent<JobWorker>();
        BuildDialogs();
        new ToastBuilder(art).Build();
        new SceneObject("InternetChecking").AddComponent<InternetChecking>();
        new SceneObject("SaveWarning").AddComponent<SaveWarning>();
        new SceneObject("ScreenshotKey").AddComponent<ScreenshotKey>().filePrefix = screenshotPrefix;
        BuildFader();
    }

    private void BuildDialogs()
    {
        var root = new SceneObject("DialogController", ui: true);
        root.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        root.AddComponent<DialogController>().baseDialogs = dialogTemplates;
        root.AddComponent<DDOLCameraUI>();

        var overlay = Stretched("Overlay", root.Transform);
        // Catches the pointer so that nothing behind an open dialog can be pressed.
        Image(overlay, art.UiSprite("ui/white.png"), Dim, raycast: true).Enabled = false;
        overlay.AddComponent<DialogOverlay>();
    }

    private void BuildFader()
    {
        var root = new SceneObject("ScreenFader", ui: true);
        root.AddComponent<Canvas>().SortOrder = FaderSortOrder;
        var image = Image(root, art.UiSprite("ui/white.png"), Palette.Backdrop.WithAlpha(0f), raycast: true);
        image.Enabled = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = m_fader;
        root.AddComponent<ScreenFader>();
    }
}
