namespace Tarn.Brawlet.Content.Data;

/// <summary>One effect: seconds it shows (a strip plays once in that time), its strip's cell size in pixels, and its size.</summary>
[Serializable]
public class EffectTuning
{
    [Positive] public float lifeTime = 0.25f;
    /// <summary>Pixels of one square cell of the strip; a still picture has none.</summary>
    [Positive] public int frameSize = 48;
    /// <summary>Times the game's art pixels per unit: above 1 draws the effect smaller.</summary>
    [Positive] public float pixelsPerUnitScale = 1f;
}
