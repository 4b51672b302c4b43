using Engine;
using Engine.Physics;

namespace Tarn.Brawlet;

/// <summary>One blast: every root object within the radius gets one ray, and each of its colliders on that ray is hurt with a fall-off.</summary>
public class ExplosionController : DamageCreater
{
    private static readonly Color GizmoColor = new(1f, 0f, 0f, 0.3f);

    public float damageRadius;
    private List<RaycastHit2D> m_hits = new();
    private float m_originalDmg;

    public IReadOnlyList<RaycastHit2D> Hits => m_hits;

    public override void DealDamage()
    {
        m_originalDmg = damage;
        m_hits = new List<RaycastHit2D>();
        var centre = Transform.Position;
        var roots = new List<SceneObject>();
        foreach (var collider in Physics2D.OverlapCircleAll(centre, damageRadius))
        {
            if (!collider.Exists()) continue;
            var root = RootOf(collider.SceneObject);
            if (root is not null && !roots.Contains(root)) roots.Add(root);
        }
        foreach (var root in roots)
        {
            if (!root.Exists()) continue;
            var rootPosition = root.Transform.Position;
            foreach (var hit in Physics2D.RaycastAll(centre, rootPosition - centre, damageRadius))
            {
                if (!hit.Collider.Exists() || RootOf(hit.Collider.SceneObject) != root) continue;
                m_hits.Add(hit);
                // Measured from the target's own position to where the ray meets it, not from the centre; past the
                // radius the absolute value makes the damage grow again rather than vanish.
                var d = System.Numerics.Vector2.Distance(rootPosition, hit.Point);
                damage = MathF.Abs(m_originalDmg * (1f - d / damageRadius));
                ApplyDamage(hit.Collider.SceneObject);
                var chained = root.GetComponent<DamageCreater>();
                if (chained is not null && chained.explosible && !chained.DamageDealed) chained.DealDamageWhenAffected();
                damage = m_originalDmg;
            }
        }
    }

    protected override void OnDebugDraw(DebugDraw draw) => draw.DrawCircle(Transform.Position, damageRadius, GizmoColor);

    private static SceneObject? RootOf(SceneObject? obj)
    {
        if (!obj.Exists()) return null;
        var t = obj.Transform;
        while (t.Parent is not null) t = t.Parent;
        return t.SceneObject;
    }
}
