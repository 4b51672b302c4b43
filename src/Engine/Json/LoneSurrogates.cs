using System.Text;
using Engine.Storage;

namespace Engine.Json;

/// <summary>
/// A surrogate half without its partner, raw or escaped as \uD800, cannot become text: the JSON library
/// accepts it while parsing and throws later, when the string is read. Replacing each with U+FFFD up front,
/// as the store's writer does, keeps the rest of a hand-edited document.
/// </summary>
internal static class LoneSurrogates
{
    private const string ReplacementEscape = "\\uFFFD";
    private const int EscapeLength = 6;

    /// <summary>The text with every unpaired half replaced, or the same instance when there is none.</summary>
    public static string Replace(string text, out bool replaced)
    {
        replaced = Utf16Text.HasUnpairedSurrogate(text);
        if (replaced)
            text = Utf16Text.ReplaceUnpairedSurrogates(text);
        // Nearly every text has no escape at all: nothing more to scan for.
        if (!text.Contains('\\'))
            return text;

        StringBuilder? repaired = null;
        var copied = 0;
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '\\')
                continue;
            if (!TryEscapedUnit(text, i, out var unit))
            {
                i++; // an escaped character such as \\ or \" is never the start of another escape
                continue;
            }
            if (!char.IsSurrogate(unit))
            {
                i += 5;
                continue;
            }
            if (char.IsHighSurrogate(unit) && TryEscapedUnit(text, i + 6, out var next) && char.IsLowSurrogate(next))
            {
                i += 11;
                continue;
            }
            repaired ??= new StringBuilder(text.Length);
            repaired.Append(text, copied, i - copied).Append(ReplacementEscape);
            copied = i + EscapeLength;
            i += EscapeLength - 1;
        }
        if (repaired is null)
            return text;
        replaced = true;
        return repaired.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Reads "\uXXXX" at the index.</summary>
    private static bool TryEscapedUnit(string text, int index, out char unit)
    {
        unit = '\0';
        if (index + 6 > text.Length || text[index] != '\\' || text[index + 1] != 'u')
            return false;
        var value = 0;
        for (var k = index + 2; k < index + 6; k++)
        {
            var digit = HexDigit(text[k]);
            if (digit < 0)
                return false;
            value = value * 16 + digit;
        }
        unit = (char)value;
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
