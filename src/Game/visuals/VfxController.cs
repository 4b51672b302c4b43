using Engine;
using Engine.Audio;

namespace Tarn.Brawlet;

/// <summary>
/// Sits on an effect template: each time the effect is taken from its pool it plays one of its
/// sounds and may shake the camera. Both happen on the effect's first frame out of the pool
/// rather than in the activation itself, because the pools also activate every starting clone
/// for a moment while filling their stock at scene load, and those must stay silent.
/// </summary>
public class VfxController : Component
{
    public bool useCameraShake;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    private AudioSource? aus;
    public AudioClip?[] sounds = Array.Empty<AudioClip?>();
    private bool m_spawned;

    protected override void OnCreated() => aus = GetComponent<AudioSource>();

    protected override void OnActivated() => m_spawned = true;

    protected override void OnFrame()
    {
        if (!m_spawned) return;
        m_spawned = false;
        AudioController.Ins.PlaySound(sounds, aus);
        CameraShakeVFX();
    }

    public void CameraShakeVFX()
    {
        if (useCameraShake) CamShakeController.Ins.ShakeTrigger(shakeDuration, shakeAmount, decreaseFactor);
    }

    protected override void OnDeactivated()
    {
        m_spawned = false;
        if (aus.Exists()) aus.Stop();
    }
}
