using System.Globalization;
using System.Text;
using Engine.Rendering;

namespace Tarn.Brawlet;

/// <summary>
/// The player's number format with the signs the game's font has no glyph for swapped for the
/// nearest ones it has: many regions put a narrow or no-break space between digit groups, a
/// typographic apostrophe or minus, direction marks or Arabic separators, and the window would
/// draw each as '?'. A separator that still cannot be drawn is the invariant one.
/// </summary>
public static class DrawableNumberFormat
{
    private static Mended? s_last;

    /// <summary>The current culture's number format, mended; made once per culture in use.</summary>
    public static NumberFormatInfo Current
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            var last = s_last;
            if (last is not null && ReferenceEquals(last.Culture, culture)) return last.Format;
            var mended = new Mended(culture, Mend(culture.NumberFormat));
            s_last = mended;
            return mended.Format;
        }
    }

    private static NumberFormatInfo Mend(NumberFormatInfo source)
    {
        var invariant = NumberFormatInfo.InvariantInfo;
        var format = (NumberFormatInfo)source.Clone();
        format.NumberGroupSeparator = Drawable(source.NumberGroupSeparator, invariant.NumberGroupSeparator);
        format.NumberDecimalSeparator = Drawable(source.NumberDecimalSeparator, invariant.NumberDecimalSeparator);
        if (format.NumberGroupSeparator == format.NumberDecimalSeparator)
        {
            format.NumberGroupSeparator = invariant.NumberGroupSeparator;
            format.NumberDecimalSeparator = invariant.NumberDecimalSeparator;
        }
        format.NegativeSign = Drawable(source.NegativeSign, invariant.NegativeSign);
        format.PositiveSign = Drawable(source.PositiveSign, invariant.PositiveSign);
        return NumberFormatInfo.ReadOnly(format);
    }

    private static string Drawable(string sign, string fallback)
    {
        var text = new StringBuilder(sign.Length);
        foreach (var c in sign)
        {
            var near = Nearest(c);
            if (near is { } kept) text.Append(kept);
        }
        var mended = text.ToString();
        return mended.Length > 0 && mended.All(BuiltInFont.CanDraw) ? mended : fallback;
    }

    /// <summary>The sign the font has for a character, or none for a mark that draws nothing.</summary>
    private static char? Nearest(char c) => c switch
    {
        _ when BuiltInFont.CanDraw(c) => c,
        '\u2212' or '\u2010' or '\u2011' => '-',
        '\u2019' or '\u2018' or '\u02bc' => '\'',
        _ => CharUnicodeInfo.GetUnicodeCategory(c) switch
        {
            UnicodeCategory.SpaceSeparator => ' ',
            UnicodeCategory.Format => null,
            _ => c,
        },
    };

    private sealed record Mended(CultureInfo Culture, NumberFormatInfo Format);
}
