using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>An enemy's death leaves an effect where it fell.</summary>
public class AiVisual : ActorVisual
{
    public string deathVfxPool = "";

    public void OnDead() => PoolersManager.Ins.Spawn(PoolerTarget.NONE, deathVfxPool, Transform.Position);
}
