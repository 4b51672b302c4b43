using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>Lies still until something of the side it hurts touches it, then blasts through its explosion and goes back to its pool.</summary>
public class Bomb : DamageCreater
{
    public float damageRadius;
    public string explosionVfxPool = "";

    protected override void OnOverlap(SceneObject other)
    {
        if (ExplodesOn(other)) DealDamage();
    }

    public override void DealDamage()
    {
        var obj = PoolersManager.Ins.Spawn(PoolerTarget.NONE, explosionVfxPool, Transform.Position);
        var explosion = obj?.GetComponent<ExplosionController>();
        if (explosion is not null)
        {
            explosion.damageRadius = damageRadius;
            explosion.Init(damage, dealDamageTo, SceneObject, false);
            explosion.DealDamage();
        }
        SceneObject.SetActive(false);
    }

    // Unlike a bullet, a bomb of side ALL goes off on any touch, tagged or not.
    private bool ExplodesOn(SceneObject other) => dealDamageTo switch
    {
        DamageTo.PLAYER => other.Tag == playerTag,
        DamageTo.AI => other.Tag == enemyTag,
        DamageTo.ALL => true,
        _ => false,
    };
}
