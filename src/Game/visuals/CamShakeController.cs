/*
 * Moves the camera to a random offset from its rest position on each frame while a time budget
 * lasts, then puts it back. ShakeTrigger only stores the settings and raises a flag; OnFrame does
 * the moving and spends the budget. The rest position is read on activation.
 */
using System.Numerics;
using Engine;

namespace Tarn.Brawlet;

/// <summary>Shakes the camera with a constant amplitude until its budget runs out.</summary>
public class CamShakeController : Singleton<CamShakeController>
{
    public Transform? camTransform;
    public float shakeDuration;
    public float shakeAmount = 0.7f;
    public float decreaseFactor = 1f;
    private bool m_canShake;
    private Vector2 originalPos;

    protected override void OnCreated()
    {
        MakeSingleton(false);
        if (!camTransform.Exists()) camTransform = Transform;
    }

    protected override void OnActivated()
    {
        if (camTransform.Exists()) originalPos = camTransform.LocalPosition;
    }

    /// <summary>A player who turned the shake off keeps the camera still.</summary>
    public void ShakeTrigger(float _dur, float _amount, float _decreaseFactor)
    {
        if (!ComfortSettings.ScreenShake) return;
        // A call during a shake replaces what is left of its budget and its strength; nothing adds
        // up.
        shakeDuration = _dur;
        shakeAmount = _amount;
        decreaseFactor = _decreaseFactor;
        m_canShake = true;
    }

    protected override void OnFrame()
    {
        if (!m_canShake || !camTransform.Exists()) return;
        if (shakeDuration > 0)
        {
            var r = Rand.InsideUnitSphere();
            // Offsets start from the stored rest position, not the current one, so they cannot
            // pile up into a drift.
            camTransform.LocalPosition = originalPos + new Vector2(r.X, r.Y) * shakeAmount;
            // A duration of 0.5 with a factor of 2 lasts 0.25 seconds; the factor must be above
            // zero for the budget to run out.
            shakeDuration -= Time.DeltaTime * decreaseFactor;
        }
        else
        {
            shakeDuration = 0;
            camTransform.LocalPosition = originalPos;
            m_canShake = false;
        }
    }
}
