using System.Globalization;

namespace Tarn.Brawlet.Tests.Fuzz;

/// <summary>
/// How long each fuzz target goes on after its suite inputs: not at all in the suite, as long as wanted with
/// BRAWLET_FUZZ_SECONDS, so the suite tries the same inputs however busy the machine is.
/// </summary>
internal static class FuzzBudget
{
    public const string Variable = "BRAWLET_FUZZ_SECONDS";

    public static TimeSpan PerTarget =>
        TimeSpan.FromSeconds(double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? seconds
            : 0);
}
