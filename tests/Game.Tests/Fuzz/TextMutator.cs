/*
 * Next returns either noise or a corpus text that has gone through one to six rounds of Mutate.
 * Every choice is drawn from one Random, so the same corpus, seed and number of calls give the
 * same texts, and an added or removed draw changes those that follow. The corpus must hold at
 * least one text.
 */
using System.Text;

namespace Tarn.Brawlet.Tests.Fuzz;

/// <summary>
/// Makes hostile texts from a corpus of good ones with a seeded random source: flipped, dropped,
/// repeated and spliced pieces, and tokens that have broken readers before (surrogate halves raw and
/// escaped, huge and odd numbers, deep nesting, stray quotes and separators).
/// </summary>
internal sealed class TextMutator(IReadOnlyList<string> corpus, int seed)
{
    private const int MaxLength = 8192;

    private static readonly string[] s_tokens =
    [
        "\\ud800", "\\udc00", "\\uDBFF\\uDFFF", "\\ud83d\\ude00", "\\u0000", "\\u", "\\uZZZZ", "\\\\", "\\\"", "\\",
        "\uD800", "\uDC00", "\uD83D\uDE00", "\uFFFF", "\0", "é", "\u2028",
        "1e400", "-1e400", "1e-400", "-0", "0.1", "2147483648", "-2147483649", "9223372036854775808", "18446744073709551616",
        "79228162514264337593543950336", "1.7976931348623157e309", "NaN", "Infinity", "00", "01", ".5", "5.", "1e", "-",
        "null", "true", "false", "{}", "[]", "\"\"", "{\"a\":1,\"a\":2}", "[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[[",
        "{", "}", "[", "]", ":", ",", "\"", "'", " ", "\t", "\n", "\r\n", "\n\r", "=", "==", " = ", "\t=\t", "#",
    ];

    private readonly Random m_random = new(seed);

    public string Next()
    {
        // Now and then a text made of nothing but random characters and tokens.
        if (m_random.Next(20) == 0) return Noise();
        var text = corpus[m_random.Next(corpus.Count)];
        var rounds = 1 + m_random.Next(6);
        for (var i = 0; i < rounds; i++) text = Mutate(text);
        return text.Length > MaxLength ? text[..MaxLength] : text;
    }

    private string Mutate(string text)
    {
        // An earlier round may have cut the text to nothing, and the cases below need a character
        // at the chosen index.
        if (text.Length == 0) return Token();
        var at = m_random.Next(text.Length);
        var length = Math.Min(text.Length - at, 1 + m_random.Next(16));
        switch (m_random.Next(7))
        {
            case 0:
                return text.Remove(at, length);
            case 1:
                return text.Insert(at, Token());
            case 2:
                // Any UTF-16 unit may come out, lone surrogate halves included.
                return text.Remove(at, 1).Insert(at, ((char)m_random.Next(0x10000)).ToString());
            case 3:
                return text.Insert(at, text.Substring(at, length));
            case 4:
                var other = corpus[m_random.Next(corpus.Count)];
                var from = m_random.Next(Math.Max(1, other.Length));
                // Inserts 1 to 200 characters of another text, fewer near its end; an empty one
                // adds nothing.
                return text[..at] + other[from..Math.Min(other.Length, from + 1 + m_random.Next(200))] + text[at..];
            case 5:
                return text[..at];
            default:
                var builder = new StringBuilder(text);
                // Flips one of the 16 bits: bit 5 turns 'A' (0x41) into 'a' (0x61).
                builder[at] = (char)(builder[at] ^ (1 << m_random.Next(16)));
                return builder.ToString();
        }
    }

    private string Token() => s_tokens[m_random.Next(s_tokens.Length)];

    private string Noise()
    {
        var builder = new StringBuilder();
        // With zero parts the text is empty, which the readers must take as well.
        var parts = m_random.Next(40);
        for (var i = 0; i < parts; i++)
            builder.Append(m_random.Next(3) == 0 ? ((char)m_random.Next(0x10000)).ToString() : Token());
        return builder.ToString();
    }
}
