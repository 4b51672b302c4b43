namespace Tarn.Brawlet;

/// <summary>The number forms of the HUD labels.</summary>
public static class NumberForms
{
    /// <summary>At least two digits, zero-filled: 3 → 03, -3 → -03.</summary>
    public static string TwoDigit(int value) => value.ToString("00", DrawableNumberFormat.Current);

    /// <summary>Rounded half away from zero, then two digits: 7.5 → 08, -0.4 → 00.</summary>
    public static string TwoDigit(float value)
    {
        var rounded = Math.Round((double)value, MidpointRounding.AwayFromZero);
        // A value that rounds to zero from below is a negative zero, which would print as "-00".
        if (rounded == 0) rounded = 0;
        return rounded.ToString("00", DrawableNumberFormat.Current);
    }

    /// <summary>Digit groups of three with the regional separator: 1234 → 1,234.</summary>
    public static string Grouped(int value) => value.ToString("n0", DrawableNumberFormat.Current);
}
