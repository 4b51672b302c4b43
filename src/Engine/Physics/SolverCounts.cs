using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

/// <summary>
/// How many velocity and position iterations the solver runs each step. A world starts with the
/// library's own counts, which are tuned for stacks resting under gravity; a game whose bodies are
/// loose and weightless may choose fewer. The continuous-collision pass keeps the library's counts.
/// </summary>
internal sealed class SolverCounts
{
    public const int Min = 1;
    public const int Max = 100;

    public static readonly int LibraryVelocity = Settings.VelocityIterations;
    public static readonly int LibraryPosition = Settings.PositionIterations;

    /// <summary>What the world hands the library's step.</summary>
    public SolverIterations Iterations = new()
    {
        VelocityIterations = LibraryVelocity,
        PositionIterations = LibraryPosition,
        TOIVelocityIterations = Settings.TOIVelocityIterations,
        TOIPositionIterations = Settings.TOIPositionIterations,
        AutoClearForces = Settings.AutoClearForces,
    };

    /// <summary>Counts outside <see cref="Min"/>..<see cref="Max"/> are refused with a warning and the library's are used.</summary>
    public void Set(int velocity, int position)
    {
        if (!InRange(velocity) || !InRange(position))
        {
            Log.Warning($"Solver iterations {velocity} (velocity) and {position} (position) must each be {Min}..{Max}; " +
                        $"the library's {LibraryVelocity} and {LibraryPosition} are used.");
            velocity = LibraryVelocity;
            position = LibraryPosition;
        }
        Iterations.VelocityIterations = velocity;
        Iterations.PositionIterations = position;
    }

    private static bool InRange(int count) => count is >= Min and <= Max;
}
