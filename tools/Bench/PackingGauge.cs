using System.Numerics;
using Engine;
using Engine.Physics;
using Tarn.Brawlet;

namespace Brawlet.Bench;

/// <summary>
/// Watches a crowd frame by frame: how deep enemies that push each other overlap (a share of the
/// smaller one's radius), how deep they stand in walls and obstacles (a share of their radius),
/// which enemies ever had their centre inside one or outside the arena and which still have at the
/// end, and how far each knockback carried an enemy or the hero.
/// </summary>
internal sealed class PackingGauge
{
    private readonly AI[] m_enemies;
    private readonly float[] m_radii;
    private readonly Vector2?[] m_pushedFrom;
    private readonly bool[] m_wentInside;
    private readonly bool[] m_isInside;
    private readonly IReadOnlyList<StaticShape> m_statics;
    private readonly Player m_hero;
    private readonly Vector2 m_arenaHalf;
    private readonly PackingTally m_tally;
    private Vector2? m_heroPushedFrom;

    public PackingGauge(CrowdGame game, PackingTally tally)
    {
        m_tally = tally;
        m_enemies = Runtime.Current.FindAllActive<AI>().ToArray();
        m_radii = m_enemies.Select(e => e.GetComponent<CircleCollider2D>()?.Radius ?? 0f).ToArray();
        m_pushedFrom = new Vector2?[m_enemies.Length];
        m_wentInside = new bool[m_enemies.Length];
        m_isInside = new bool[m_enemies.Length];
        m_statics = game.Snapshot().Statics;
        m_hero = game.Hero;
        m_arenaHalf = new Vector2(game.ArenaWidth, game.ArenaHeight) / 2f;
    }

    /// <summary>Adds the enemies that went inside a shape or out of the arena, and those still there, to the tally.</summary>
    public void Finish()
    {
        m_tally.EnemiesThatWentInside += m_wentInside.Count(inside => inside);
        m_tally.EnemiesLeftInside += m_isInside.Count(inside => inside);
    }

    public void Watch()
    {
        for (var i = 0; i < m_enemies.Length; i++)
        {
            var at = m_enemies[i].Transform.Position;
            var layer = m_enemies[i].SceneObject.Layer;
            for (var j = i + 1; j < m_enemies.Length; j++)
            {
                if (!Physics2D.GetLayerCollision(layer, m_enemies[j].SceneObject.Layer)) continue;
                var depth = m_radii[i] + m_radii[j] - Vector2.Distance(at, m_enemies[j].Transform.Position);
                if (depth > 0) m_tally.BetweenEnemies.Add(depth / MathF.Min(m_radii[i], m_radii[j]));
            }
            var inside = false;
            foreach (var shape in m_statics)
            {
                var depth = Depth(shape, at, m_radii[i], out var inShape);
                if (depth > 0) m_tally.IntoStatics.Add(depth / m_radii[i]);
                inside |= inShape;
            }
            m_isInside[i] = inside || MathF.Abs(at.X) > m_arenaHalf.X || MathF.Abs(at.Y) > m_arenaHalf.Y;
            m_wentInside[i] |= m_isInside[i];
            Follow(m_enemies[i], ref m_pushedFrom[i], m_tally.EnemyPushes);
        }
        Follow(m_hero, ref m_heroPushedFrom, m_tally.HeroPushes);
    }

    /// <summary>How deep a circle stands in a shape; inside when its centre is in it.</summary>
    private static float Depth(StaticShape shape, Vector2 at, float radius, out bool inside)
    {
        var offset = at - shape.Position;
        if (shape.Radius > 0)
        {
            var distance = offset.Length();
            inside = distance < shape.Radius;
            return shape.Radius + radius - distance;
        }
        var half = shape.Size / 2f;
        var outside = Vector2.Max(Vector2.Abs(offset) - half, Vector2.Zero);
        inside = outside == Vector2.Zero;
        if (!inside) return radius - outside.Length();
        var toEdge = half - Vector2.Abs(offset);
        return radius + MathF.Min(toEdge.X, toEdge.Y);
    }

    /// <summary>Notes where a knockback began and, when it ends, how far it carried the actor.</summary>
    private static void Follow(Actor actor, ref Vector2? from, PackingTally.Figures pushes)
    {
        var at = actor.Transform.Position;
        if (actor.IsKnockBack) from ??= at;
        else if (from is { } start)
        {
            pushes.Add(Vector2.Distance(start, at));
            from = null;
        }
    }
}
