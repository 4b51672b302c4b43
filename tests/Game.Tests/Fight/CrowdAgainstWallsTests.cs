using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Fight;

/// <summary>
/// The solver's few iterations still keep bodies out of the walls: a crowd pressing the hero into a corner,
/// the bomb's blast flinging it about there, and the knockbacks of the fight leave no one outside the arena.
/// </summary>
public class CrowdAgainstWallsTests
{
    // The crossroads' floor is 28 by 13 units, centred on the origin. A runner squeezed into a corner by the
    // crowd sinks about 0.2 into the walls at the library's counts and at the game's alike; a body may sink this far.
    private const float HalfWidth = 14f;
    private const float HalfHeight = 6.5f;
    private const float Sink = 0.25f;

    private static readonly string[] s_kinds = ["Runner", "Runner", "Runner", "Brute", "Runner", "Tank"];

    [Fact]
    public void A_crowd_pressing_the_hero_into_a_corner_and_a_bomb_among_it_leave_every_body_inside_the_walls()
    {
        using var game = new GameHost();
        var host = game.Host;
        var hero = GameManager.Ins.Player!;
        ((PlayerStats)hero.stats!).level = SkillsManager.Ins.GetItem(PoolIds.BombSkill)!.playerLevel;
        GameManager.Ins.PlayGame();
        var bomb = SkillsManager.Ins.GetActiveSkill(PoolIds.BombSkill)!;
        hero.Transform.Position = new Vector2(12f, 4.5f);
        host.Runtime.Input.SetKey(Key.D, true);
        host.Runtime.Input.SetKey(Key.W, true);
        var crowd = new List<AI>();
        for (var i = 0; i < 36; i++)
        {
            var at = new Vector2(-9f + i % 9 * 2.2f, -3.3f + i / 9 * 2.2f);
            var enemy = PoolersManager.Ins.Spawn(PoolerTarget.NONE, s_kinds[i % s_kinds.Length], at)!.GetComponent<AI>()!;
            enemy.Init(Helper.GenerateUID());
            crowd.Add(enemy);
        }

        var worst = "";
        var worstDepth = 0f;
        var blastFrames = 0;
        for (var frame = 0; frame < 60 * 12; frame++)
        {
            hero.CurHp = 1e6f;
            if (frame % 120 == 60) bomb.Trigger();
            host.Step();
            if (host.Runtime.FindActive<ExplosionController>() is not null) blastFrames++;
            foreach (var body in crowd.Select(e => (Actor)e).Append(hero))
            {
                if (!body.SceneObject.ActiveInHierarchy) continue;
                var depth = DepthIntoWalls(body);
                if (depth <= worstDepth) continue;
                worstDepth = depth;
                worst = $"{body.SceneObject.Name} at {body.Transform.Position} in frame {frame}";
            }
        }

        Assert.True(blastFrames > 0, "no bomb went off");
        Assert.True(worstDepth <= Sink, $"{worst} sank {worstDepth} into the walls");
    }

    /// <summary>How far the body's circle reaches past the floor's edge, 0 when it is inside.</summary>
    private static float DepthIntoWalls(Actor body)
    {
        var radius = body.SceneObject.GetComponent<CircleCollider2D>()!.Radius;
        var p = body.Transform.Position;
        var past = new[] { p.X + radius - HalfWidth, -HalfWidth - (p.X - radius), p.Y + radius - HalfHeight, -HalfHeight - (p.Y - radius) };
        return MathF.Max(0f, past.Max());
    }
}
