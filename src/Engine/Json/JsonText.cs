using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Engine.Json;

/// <summary>
/// The stored text form of a JSON document: compact, members in insertion order, and byte-stable
/// across runs and cultures, because the text goes to a key-value store.
/// </summary>
public static class JsonText
{
    // A duplicate name would otherwise only fail later, on first access to the object.
    private static readonly JsonDocumentOptions s_parseOptions = new() { AllowDuplicateProperties = false };

    public static string Write(JsonNode? node)
    {
        var text = new StringBuilder();
        JsonNodeWriter.Write(text, node);
        return text.ToString();
    }

    /// <summary>Parses a whole document; the text "null" parses to a null root. Never throws.</summary>
    public static bool TryParse(string? text, out JsonNode? root, [NotNullWhen(false)] out string? error) =>
        TryParse(text, out root, out error, out _);

    /// <summary>
    /// As <see cref="TryParse(string?, out JsonNode?, out string?)"/>; <paramref name="replacedSurrogates"/> tells
    /// that unpaired surrogate halves were read as U+FFFD, so the caller can keep the original text.
    /// </summary>
    public static bool TryParse(string? text, out JsonNode? root, [NotNullWhen(false)] out string? error, out bool replacedSurrogates)
    {
        root = null;
        replacedSurrogates = false;
        if (string.IsNullOrEmpty(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            root = JsonNode.Parse(LoneSurrogates.Replace(text, out replacedSurrogates), nodeOptions: null, documentOptions: s_parseOptions);
            error = null;
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            // Any reason the library gives is "unreadable" to the caller: the reader must answer, not throw.
            root = null;
            error = e.Message;
            return false;
        }
    }
}
