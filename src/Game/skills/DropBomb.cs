using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>Fired from its button: drops a bomb at the hero's feet carrying this skill's current damage and radius.</summary>
public class DropBomb : SkillBase
{
    public string bombPool = "";
    private BombStats? m_curStats;

    protected override void InitHandle()
    {
        m_curStats = stats as BombStats;
        type = SkillType.ACTIVE;
    }

    protected override void TriggerHandle()
    {
        var at = m_player.Exists() ? m_player.Transform.Position : System.Numerics.Vector2.Zero;
        var bomb = PoolersManager.Ins.Spawn(PoolerTarget.NONE, bombPool, at)?.GetComponent<Bomb>();
        if (bomb is null) return;
        bomb.damageRadius = m_curStats?.damageRadius ?? 0f;
        bomb.damage = m_curStats?.damage ?? 0f;
        bomb.Init(bomb.damage, DamageTo.AI, SceneObject, false);
    }
}
