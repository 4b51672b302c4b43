namespace Tarn.Brawlet;

/// <summary>
/// The HUD's bullet count, "x" and the grouped number, written on every shot. Counts under 1,000
/// have no group separator, so they read alike in every culture: each is made once and kept.
/// </summary>
public static class BulletCountTexts
{
    private static readonly string?[] s_small = new string?[1000];

    public static string For(int count) =>
        (uint)count < (uint)s_small.Length ? s_small[count] ??= Write(count) : Write(count);

    private static string Write(int count) => "x" + NumberForms.Grouped(count);
}
