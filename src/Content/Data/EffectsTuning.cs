namespace Tarn.Brawlet.Content.Data;

/// <summary>The short-lived effects: the muzzle flash, the two hit sparks, the spawn circle and the death burst.</summary>
[Serializable]
public class EffectsTuning
{
    public EffectTuning muzzle = new() { lifeTime = 0.06f };
    public EffectTuning hitBody = new() { lifeTime = 0.25f, frameSize = 48 };
    public EffectTuning hitObstacle = new() { lifeTime = 0.25f, frameSize = 48 };
    public EffectTuning spawn = new() { lifeTime = 0.5f, frameSize = 96, pixelsPerUnitScale = 1.3f };
    public EffectTuning death = new() { lifeTime = 0.4f, frameSize = 96, pixelsPerUnitScale = 1.3f };
}
