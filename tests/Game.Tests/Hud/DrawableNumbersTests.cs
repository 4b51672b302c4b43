using System.Globalization;

namespace Tarn.Brawlet.Tests.Hud;

/// <summary>
/// Many regions write numbers with signs the window's font has no glyph for (a narrow or no-break
/// space between digit groups, a typographic minus or apostrophe, Arabic separators); the window
/// would draw each of them as '?'. The labels write the nearest sign the font has instead.
/// </summary>
public class DrawableNumbersTests
{
    [Theory]
    [InlineData("en-US", "1,234,567", "-03 / 100", "Fire rate : 0.260s", "-0.007s")]
    [InlineData("de-DE", "1.234.567", "-03 / 100", "Fire rate : 0,260s", "-0,007s")]
    [InlineData("fr-FR", "1 234 567", "-03 / 100", "Fire rate : 0,260s", "-0,007s")]
    [InlineData("fr-CA", "1 234 567", "-03 / 100", "Fire rate : 0,260s", "-0,007s")]
    [InlineData("ru-RU", "1 234 567", "-03 / 100", "Fire rate : 0,260s", "-0,007s")]
    [InlineData("sv-SE", "1 234 567", "-03 / 100", "Fire rate : 0,260s", "-0,007s")]
    [InlineData("de-CH", "1'234'567", "-03 / 100", "Fire rate : 0.260s", "-0.007s")]
    [InlineData("he-IL", "1,234,567", "-03 / 100", "Fire rate : 0.260s", "-0.007s")]
    [InlineData("ar-SA", "1,234,567", "-03 / 100", "Fire rate : 0.260s", "-0.007s")]
    public void Hud_counters_and_stat_rows_use_only_signs_the_font_draws(string culture, string coins, string hp, string row, string step)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            using var game = new GameHost();
            var hud = GameGUIManager.Ins;

            hud.UpdateCoinsCounting(1234567);
            hud.UpdateHpInfo(-3f, 100f);
            hud.UpdateGunBulletsCounting(1234567);
            var stat = new StatInfo("Fire rate", 0.26f, 0.007f, 3, "s", "-");
            var negative = new StatInfo("Fire rate", 0f, -0.007f, 3, "s", "");

            Assert.Equal(coins, hud.coinsCountingText!.Value);
            Assert.Equal(hp, hud.hpCountingText!.Value);
            Assert.Equal("x" + coins, hud.gunBulletsCountingText!.Value);
            Assert.Equal(row, stat.baseValueInfo!.ToString());
            Assert.Equal(step, stat.upValueInfo!.ToString());
            Assert.Equal(step, negative.upValueInfo!.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
