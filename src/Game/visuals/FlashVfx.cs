/*
 * Tints sprites in a routine while OnFrame counts down the time, raises OnCompleted when it runs
 * out and clears the flashing flag. The two share m_flashingTime and m_isFlashing, which the
 * routine sets as it starts. With reduced flashing the routine holds one steady tint instead of
 * blinking.
 */
using System.Collections;
using Engine;
using Engine.Rendering;

namespace Tarn.Brawlet;

/// <summary>Blinks a set of sprites between two colours for a given time.</summary>
public class FlashVfx : Component
{
    public SpriteRenderer?[] spriteRenderers = Array.Empty<SpriteRenderer?>();
    public float flashRate;
    public Color normalColor = Color.White;
    public Color flashColor = Color.White;
    public EventHook OnCompleted = new();
    private bool m_isFlashing;
    private float m_flashingTime;
    private Routine? m_flash;

    public void Flash(float time)
    {
        if (SceneObject.ActiveInHierarchy) m_flash = StartRoutine(FlashCo(time));
    }

    public void StopFlash()
    {
        // With the flag down OnFrame stops counting, so a flash stopped here does not raise
        // OnCompleted.
        m_isFlashing = false;
        StopRoutine(m_flash);
    }

    public void SetSpritesAlpha(Color color)
    {
        foreach (var renderer in spriteRenderers)
            if (renderer.Exists()) renderer.Color = color;
    }

    private IEnumerator FlashCo(float time)
    {
        // A call while the flag is up ends here, so it neither restarts nor lengthens the running
        // flash.
        if (m_isFlashing)
        {
            yield return null;
            yield break;
        }
        m_isFlashing = true;
        m_flashingTime = time;
        if (ComfortSettings.ReducedFlashing)
        {
            // One steady tint, halfway to the flash colour, for as long as the flash would blink.
            SetSpritesAlpha(Halfway(normalColor, flashColor));
            // The tint stays for at least three flash intervals, as long as one blink cycle, even
            // when the requested time is shorter.
            yield return new WaitSeconds(3 * flashRate);
            while (m_isFlashing && m_flashingTime > 0) yield return null;
            SetSpritesAlpha(normalColor);
            m_isFlashing = false;
            yield return null;
            yield break;
        }
        // The time is checked only between cycles of three waits: with a rate of 0.1, a flash of
        // 0.5 starts cycles at about 0 and 0.3 and ends near 0.6. A time of zero skips the loop
        // and raises no OnCompleted.
        while (m_flashingTime > 0)
        {
            SetSpritesAlpha(flashColor);
            yield return new WaitSeconds(flashRate);
            SetSpritesAlpha(normalColor);
            yield return new WaitSeconds(flashRate);
            SetSpritesAlpha(flashColor);
            yield return new WaitSeconds(flashRate);
            SetSpritesAlpha(normalColor);
        }
        m_isFlashing = false;
        yield return null;
    }

    protected override void OnFrame()
    {
        if (m_flashingTime <= 0 || !m_isFlashing) return;
        m_flashingTime -= Time.DeltaTime;
        if (m_flashingTime > 0) return;
        OnCompleted.Invoke();
        m_isFlashing = false;
    }

    protected override void OnDeactivated()
    {
        // Switching off mid-flash must restore the colour and lower the flag, or the sprites would
        // come back tinted and the next Flash would be turned away.
        SetSpritesAlpha(normalColor);
        m_isFlashing = false;
        StopRoutine(m_flash);
    }

    private static Color Halfway(Color a, Color b) => new((a.r + b.r) / 2, (a.g + b.g) / 2, (a.b + b.b) / 2, (a.a + b.a) / 2);
}
