using System.Globalization;

namespace Tarn.Brawlet.Tests.Fuzz;

/// <summary>How long each fuzz target runs: a short while in the suite, as long as wanted with BRAWLET_FUZZ_SECONDS.</summary>
internal static class FuzzBudget
{
    public const string Variable = "BRAWLET_FUZZ_SECONDS";
    private const double SuiteSeconds = 5;

    public static TimeSpan PerTarget =>
        TimeSpan.FromSeconds(double.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds > 0
            ? seconds
            : SuiteSeconds);
}
