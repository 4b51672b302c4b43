/*
 * Checks through a WaveRig that a game starts with its configured lives and that assigning CurLife
 * keeps the value between zero and maxLife.
 */
using static Tarn.Brawlet.Tests.Flow.WaveRig;

namespace Tarn.Brawlet.Tests.Flow;

public class GameLivesTests
{
    [Theory]
    [InlineData(5, 3, 9, 3, 5)]
    [InlineData(5, 3, -2, 3, 0)]
    [InlineData(5, 3, 4, 3, 4)]
    [InlineData(5, 7, 6, 7, 5)]
    public void Lives_start_as_designed_and_every_change_stays_between_none_and_the_most(
        int maxLife, int startingLife, int assigned, int atStart, int afterAssigning)
    {
        using var rig = new WaveRig(new Spawner?[] { Spawns("Runner", 1f) }, spawnPoints: 1, aiSpawnTime: 1f,
            maxLife: maxLife, startingLife: startingLife);
        // The start is not cut to the most: the last row starts at 7 with a maximum of 5.
        Assert.Equal(atStart, rig.Game.CurLife);

        rig.Game.CurLife = assigned;
        Assert.Equal(afterAssigning, rig.Game.CurLife);
    }
}
