using Engine;
using Engine.UI;

namespace Tarn;

/// <summary>The dimming image behind open dialogs: on with every opening, off once the last one has closed or a scene has loaded.</summary>
public class DialogOverlay : Component
{
    public Image? overlay;

    protected override void OnCreated()
    {
        if (!overlay.Exists()) overlay = GetComponent<Image>();
    }

    // Paired with deactivation, so that a copy that goes away leaves no listener behind on the controller.
    protected override void OnActivated()
    {
        var controller = DialogController.Ins;
        controller.onDialogsOpened += OnDialogOpened;
        controller.onDialogsClosed += OnDialogClosed;
        Runtime.Current.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDeactivated()
    {
        if (DialogController.HasInstance)
        {
            var controller = DialogController.Ins;
            controller.onDialogsOpened -= OnDialogOpened;
            controller.onDialogsClosed -= OnDialogClosed;
        }
        if (Runtime.HasCurrent) Runtime.Current.SceneLoaded -= OnSceneLoaded;
    }

    public void OnDialogOpened()
    {
        if (overlay.Exists()) overlay.Enabled = true;
    }

    public void OnDialogClosed()
    {
        if (overlay.Exists()) overlay.Enabled = false;
    }

    private void OnSceneLoaded(int sceneIndex) => OnDialogClosed();
}
