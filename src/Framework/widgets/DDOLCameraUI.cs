using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tarn;

/// <summary>Gives the canvas on its object, which outlives scenes, the main camera of each newly loaded scene.</summary>
public class DDOLCameraUI : Singleton<DDOLCameraUI>
{
    protected override void OnActivated() => Runtime.Current.SceneLoaded += OnSceneLoaded;

    protected override void OnDeactivated()
    {
        if (Runtime.HasCurrent) Runtime.Current.SceneLoaded -= OnSceneLoaded;
    }

    public void SetCamera()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas.Exists()) canvas.WorldCamera = Camera.Main;
    }

    private void OnSceneLoaded(int sceneIndex) => SetCamera();
}
