/*
 * Takes each effect from its pool twice and checks through the Recorder that its clip is played
 * once per use.
 */
using System.Numerics;
using Tarn.Brawlet.Content.Templates;
using Tarn.SPM;

namespace Tarn.Brawlet.Tests.Audio;

public class EffectSoundTests
{
    [Theory]
    [InlineData(PoolIds.HitBody, "hit")]
    [InlineData(PoolIds.DeathFx, "enemy_death")]
    [InlineData(PoolIds.Explosion, "explosion")]
    public void An_effect_taken_from_its_pool_plays_its_sound_once_each_time(string poolId, string clipName)
    {
        using var game = new GameHost();
        var pools = PoolersManager.Ins;

        for (var use = 1; use <= 2; use++)
        {
            var effect = pools.Spawn(PoolerTarget.NONE, poolId, new Vector2(1f, 1f));
            Assert.NotNull(effect);
            game.Host.Step();
            // The recorder is not cleared between uses, so the count must be 1 after the first and
            // 2 after the second.
            Assert.Equal(use, Recorder.Of(clipName).Count(c => c.IsOneShot));
            effect.SetActive(false);
        }
    }
}
