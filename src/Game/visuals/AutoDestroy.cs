using Engine;

namespace Tarn.Brawlet;

/// <summary>Ends an effect after a delay: deactivated (back to its pool) or destroyed.</summary>
public class AutoDestroy : Component
{
    public bool disableOnly;
    public float delay;
    public bool isOverride;

    protected override void OnActivated()
    {
        if (!isOverride) DestroyTrigger();
    }

    public void DestroyTrigger() => CallLater(disableOnly ? nameof(Disable) : nameof(DestroySelf), delay);

    public void Disable() => SceneObject.SetActive(false);

    private void DestroySelf() => Destroy(SceneObject);

    protected override void OnDeactivated() => CancelCalls();
}
