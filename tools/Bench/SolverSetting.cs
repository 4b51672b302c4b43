/*
 * Holds a pair of iteration counts that is read from and written back to the same
 * "velocity/position" text.
 */
using System.Globalization;

namespace Brawlet.Bench;

/// <summary>The solver's velocity and position iterations per step, written "8/3".</summary>
internal readonly record struct SolverSetting(int Velocity, int Position)
{
    public static bool TryParse(string text, out SolverSetting setting)
    {
        setting = default;
        var parts = text.Split('/');
        // NumberStyles.None refuses signs and spaces, so "-8/3" and "8 / 3" fail, while "0/0"
        // passes.
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var velocity)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var position))
            return false;
        setting = new SolverSetting(velocity, position);
        return true;
    }

    public override string ToString() => $"{Velocity}/{Position}";
}
