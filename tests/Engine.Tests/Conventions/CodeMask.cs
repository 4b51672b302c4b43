/*
 * Blanks literals and comments with spaces in a copy of the source, so each remaining character
 * keeps its offset. Code scans ordinary code and hands each comment or literal to a helper that
 * blanks it and returns the index to go on from. StringLiteral calls Code again for an
 * interpolation hole, so strings nested in holes are handled to any depth. The source is only
 * read; the shared array takes the changes.
 */
namespace Engine.Tests.Conventions;

/// <summary>
/// C# source with every comment, string and character literal blanked out (newlines kept), so that
/// braces and keywords can be counted without a parser. Holes of interpolated strings stay code.
/// </summary>
internal static class CodeMask
{
    public static string Of(string source)
    {
        var masked = source.ToCharArray();
        Code(source, masked, 0, insideHole: false);
        return new string(masked);
    }

    // Walks code from 'at'; inside an interpolation hole it returns just past the hole's closing brace.
    private static int Code(string s, char[] masked, int at, bool insideHole)
    {
        var depth = 0;
        var i = at;
        while (i < s.Length)
        {
            var c = s[i];
            if (c == '/' && At(s, i + 1, '/')) i = Blank(masked, i, LineEnd(s, i));
            else if (c == '/' && At(s, i + 1, '*')) i = Blank(masked, i, BlockCommentEnd(s, i));
            else if (c == '\'') i = CharLiteral(s, masked, i);
            else if (c is '"' or '$' or '@' && StringStart(s, i) is { } start) i = StringLiteral(s, masked, i, start);
            else
            {
                // Braces opened inside the hole are counted, so only a closing brace met at depth
                // 0 ends it.
                if (insideHole && c == '{') depth++;
                else if (insideHole && c == '}' && depth-- == 0) return i + 1;
                i++;
            }
        }
        return i;
    }

    /// <summary>
    /// Length covers the prefix characters and the opening quotes; Quotes is how many quotes in a
    /// row close the string.
    /// </summary>
    private readonly record struct Opening(int Length, bool Interpolated, bool Verbatim, int Quotes);

    private static Opening? StringStart(string s, int i)
    {
        var j = i;
        var dollars = 0;
        var verbatim = false;
        while (j < s.Length && (s[j] == '$' || s[j] == '@'))
        {
            if (s[j] == '$') dollars++; else verbatim = true;
            j++;
        }
        if (!At(s, j, '"')) return null;
        var quotes = 0;
        while (At(s, j + quotes, '"')) quotes++;
        // Two quotes are an empty string; three or more open a raw string, unless verbatim, where "" is a quote.
        if (quotes == 2 || verbatim) quotes = 1;
        return new Opening(j - i + quotes, dollars > 0, verbatim, quotes);
    }

    private static int StringLiteral(string s, char[] masked, int i, Opening open)
    {
        var from = i;
        i += open.Length;
        if (open.Quotes >= 3)
        {
            // A raw string ends at an equal run of quotes and is blanked whole, with any holes in
            // it.
            var end = s.IndexOf(new string('"', open.Quotes), i, StringComparison.Ordinal);
            return Blank(masked, from, end < 0 ? s.Length : end + open.Quotes);
        }
        while (i < s.Length)
        {
            var c = s[i];
            // An escaped character is skipped along with its backslash, so \" does not end the
            // string.
            if (c == '\\' && !open.Verbatim) i += 2;
            else if (c == '"' && open.Verbatim && At(s, i + 1, '"')) i += 2;
            else if (c == '"') return Blank(masked, from, i + 1);
            else if (open.Interpolated && c == '{' && At(s, i + 1, '{')) i += 2;
            else if (open.Interpolated && c == '{')
            {
                // Text up to and including the opening brace is blanked, then the hole is scanned
                // as code. Code returns just past the closing brace, so stepping back one blanks
                // that brace with the text after it: $"a{x}b" keeps only the x.
                Blank(masked, from, i + 1);
                i = Code(s, masked, i + 1, insideHole: true);
                from = i - 1;
            }
            else i++;
        }
        return Blank(masked, from, s.Length);
    }

    private static int CharLiteral(string s, char[] masked, int i)
    {
        // For an escape the search starts after the escaped character, so the middle quote of '\''
        // is not taken for the end.
        var end = At(s, i + 1, '\\') ? s.IndexOf('\'', i + 3) : i + 2;
        // A lone apostrophe that starts no literal stays as code, and scanning resumes right
        // behind it.
        if (end < 0 || !At(s, end, '\'')) return i + 1;
        return Blank(masked, i, end + 1);
    }

    private static int LineEnd(string s, int i)
    {
        var end = s.IndexOf('\n', i);
        return end < 0 ? s.Length : end;
    }

    private static int BlockCommentEnd(string s, int i)
    {
        var end = s.IndexOf("*/", i + 2, StringComparison.Ordinal);
        return end < 0 ? s.Length : end + 2;
    }

    private static bool At(string s, int i, char c) => i < s.Length && s[i] == c;

    private static int Blank(char[] masked, int from, int to)
    {
        // Callers may pass an end beyond the text, for instance after a trailing backslash; the
        // clamped value is returned as the next position.
        to = Math.Min(to, masked.Length);
        for (var k = from; k < to; k++)
            if (masked[k] != '\n') masked[k] = ' ';
        return to;
    }
}
