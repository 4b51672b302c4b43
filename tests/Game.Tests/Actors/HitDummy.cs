using Engine;
using Engine.Hosting;

namespace Tarn.Brawlet.Tests.Actors;

/// <summary>
/// A bare actor alone in a runtime that steps one physics step per frame: its hooks are written
/// down in order, and its phase (knockback, invincible, normal) is watched frame by frame
/// together with its layer.
/// </summary>
internal sealed class HitDummy : IDisposable
{
    public const float Frame = 0.02f;
    public const int NormalLayer = 8;
    public const int InvincibleLayer = 9;

    public HitDummy(float knockBackTime, float invincibleTime, float hp = 100f)
    {
        Host = new HeadlessHost(seed: 3, frameTime: Frame);
        var obj = new SceneObject("Dummy") { Layer = NormalLayer };
        Actor = obj.AddComponent<Actor>();
        Actor.stats = new ActorStats { hp = hp, knockBackTime = knockBackTime, invincibleTime = invincibleTime };
        Actor.normalLayer = NormalLayer;
        Actor.invincibleLayer = InvincibleLayer;
        Actor.CurHp = hp;
        Actor.OnTakeDamage.AddListener(() => Hooks.Add("damage"));
        Actor.OnDead.AddListener(() => Hooks.Add("dead"));
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Actor Actor { get; }
    public List<string> Hooks { get; } = new();
    public double Now => Host.Runtime.Clock.ScaledTime;

    public string Phase => Actor.IsKnockBack ? "knockback" : Actor.IsInvincible ? "invincible" : "normal";

    /// <summary>Steps for the given real seconds and returns each phase change with the scaled time it was first seen.</summary>
    public List<(string Phase, double At)> Watch(float seconds)
    {
        var changes = new List<(string, double)>();
        var phase = Phase;
        var frames = (int)Math.Ceiling(seconds / Frame - 1e-3);
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            var expectedLayer = Actor.IsInvincible ? InvincibleLayer : NormalLayer;
            Assert.True(Actor.SceneObject.Layer == expectedLayer, $"{Phase} on layer {Actor.SceneObject.Layer} at {Now:F2}");
            if (Phase == phase) continue;
            phase = Phase;
            changes.Add((phase, Now));
        }
        return changes;
    }

    public void Dispose() => Host.Dispose();
}
