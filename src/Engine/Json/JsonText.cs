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
    public static bool TryParse(string? text, out JsonNode? root, [NotNullWhen(false)] out string? error)
    {
        root = null;
        if (string.IsNullOrEmpty(text))
        {
            error = "the text is empty";
            return false;
        }
        try
        {
            root = JsonNode.Parse(text, nodeOptions: null, documentOptions: s_parseOptions);
            error = null;
            return true;
        }
        catch (JsonException e)
        {
            error = e.Message;
            return false;
        }
    }
}
