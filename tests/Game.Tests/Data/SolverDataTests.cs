using Engine.Physics;
using Tarn.Brawlet.Content.Data;

namespace Tarn.Brawlet.Tests.Data;

/// <summary>The physics solver's iterations come from the data file into the world the game steps.</summary>
public class SolverDataTests
{
    [Fact]
    public void The_built_game_steps_with_the_data_files_solver_iterations()
    {
        using var game = new GameHost();
        var shipped = new GameTuning().solver;

        Assert.Equal((shipped.velocityIterations, shipped.positionIterations), (Physics2D.VelocityIterations, Physics2D.PositionIterations));
    }
}
