using System.Globalization;

namespace Tarn.Brawlet.Tests.Hud;

public class BulletCountTextsTests
{
    /// <summary>
    /// The kept texts of counts under 1,000 are what each culture writes itself, whichever culture
    /// asked first; from 1,000 on the count is grouped the current culture's way, in signs the font draws.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1234, "x1,234")]
    [InlineData("de-DE", 1234, "x1.234")]
    [InlineData("es-ES", 12345, "x12.345")]
    [InlineData("fr-FR", 1234, "x1 234")]
    public void Counts_read_as_the_culture_writes_them(string culture, int large, string expected)
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            foreach (var first in new[] { "en-US", culture })
            {
                CultureInfo.CurrentCulture = new CultureInfo(first);
                for (var n = 0; n < 1000; n++) _ = BulletCountTexts.For(n);
            }
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            for (var n = 0; n < 1000; n++)
                Assert.Equal("x" + n.ToString("n0", CultureInfo.CurrentCulture), BulletCountTexts.For(n));
            Assert.Equal(expected, BulletCountTexts.For(large));
            Assert.Equal("x" + (-5).ToString("n0", CultureInfo.CurrentCulture), BulletCountTexts.For(-5));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_count_under_a_thousand_is_made_once()
    {
        Assert.Same(BulletCountTexts.For(42), BulletCountTexts.For(42));
        Assert.Equal("x42", BulletCountTexts.For(42));
    }
}
