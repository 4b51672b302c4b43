using System.Text;

namespace Engine.Storage;

/// <summary>JSON text must be valid Unicode; a .NET string may hold unpaired surrogates.</summary>
internal static class Utf16Text
{
    public static bool HasUnpairedSurrogate(string text)
    {
        var span = text.AsSpan();
        // Almost all text has no surrogates at all, and this scan is vectorised.
        if (span.IndexOfAnyInRange('\uD800', '\uDFFF') < 0)
            return false;
        for (var i = 0; i < span.Length; i++)
        {
            if (char.IsHighSurrogate(span[i]) && i + 1 < span.Length && char.IsLowSurrogate(span[i + 1]))
                i++;
            else if (char.IsSurrogate(span[i]))
                return true;
        }
        return false;
    }

    /// <summary>The same replacement the JSON writer would make, done up front.</summary>
    public static string ReplaceUnpairedSurrogates(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
