using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Tarn.Brawlet;

/// <summary>A coin magnet: from its start on, tagged objects within the radius around the hero are pulled towards him, one step per pull.</summary>
public class Maganet : SkillBase
{
    private static readonly Color GizmoColor = new(0.02745098f, 0.8862745f, 1f, 0.19607843f);

    public string target = "";
    public float suctionForce;
    public float rate;
    private MaganetStats? m_curStats;
    private Routine? m_maganet;

    protected override void InitHandle()
    {
        type = SkillType.PASSIVE;
        m_curStats = stats as MaganetStats;
        m_maganet = StartRoutine(MaganetTrigger());
    }

    protected override void RecoverHandle()
    {
        if (m_maganet is not null) StopRoutine(m_maganet);
        m_maganet = StartRoutine(MaganetTrigger());
    }

    /// <summary>Ringed round the hero, where the pull works; drawn at the world origin it would point at nothing.</summary>
    protected override void OnDebugDraw(DebugDraw draw)
    {
        if (m_curStats is null) return;
        var centre = m_player.Exists() ? m_player.Transform.Position : Vector2.Zero;
        draw.DrawCircle(centre, m_curStats.searchRadius, GizmoColor);
    }

    private IEnumerator MaganetTrigger()
    {
        while (true)
        {
            if (m_player.Exists() && m_curStats is not null)
            {
                foreach (var collider in Physics2D.OverlapCircleAll(m_player.Transform.Position, m_curStats.searchRadius))
                {
                    if (!collider.Exists() || collider.SceneObject.Tag != target) continue;
                    var t = collider.Transform;
                    t.Position = MoveTowards(t.Position, m_player.Transform.Position, suctionForce * Time.DeltaTime);
                }
            }
            yield return new WaitSeconds(rate);
        }
    }

    private static Vector2 MoveTowards(Vector2 p, Vector2 h, float d)
    {
        var offset = h - p;
        var squared = offset.LengthSquared();
        if (squared == 0f || (d >= 0f && squared <= d * d)) return h;
        return p + offset / MathF.Sqrt(squared) * d;
    }
}
