/*
 * Finds a file's namespace and top-level types with regular expressions and brace counting instead
 * of a parser. Read masks the source with CodeMask first, then walks braces and type keywords in
 * order, and asks DeclaredName for a name only where no type body is open. Without the masking, a
 * brace or keyword in a string or comment would upset the count.
 */
using System.Text.RegularExpressions;

namespace Engine.Tests.Conventions;

/// <summary>The namespace and the top-level types a C# file declares, read from its masked text.</summary>
internal sealed partial class TypeDeclarations
{
    public string? Namespace { get; }
    /// <summary>Names without generic parameters; file-local types are left out, they are the file's own helpers.</summary>
    public IReadOnlyList<string> TopLevelTypes { get; }

    private TypeDeclarations(string? ns, IReadOnlyList<string> types)
    {
        Namespace = ns;
        TopLevelTypes = types;
    }

    public static TypeDeclarations Read(string source)
    {
        var code = CodeMask.Of(source);
        var ns = NamespaceLine().Match(code);
        var types = new List<string>();
        // Braces opened by a block namespace do not nest the types inside it.
        var braces = new Stack<bool>();
        // Counts the open braces that are not a namespace's. In "namespace A { enum Foo { X } }"
        // the first brace leaves it at 0, so Foo is taken; Foo's own brace raises it to 1 until it
        // closes.
        var typeDepth = 0;
        foreach (Match token in Token().Matches(code))
        {
            switch (token.Value)
            {
                case "{":
                    var opensNamespace = FollowsNamespaceName(code, token.Index);
                    braces.Push(opensNamespace);
                    if (!opensNamespace) typeDepth++;
                    break;
                case "}":
                    // A closing brace with no partner is ignored, so the depth cannot go below
                    // zero.
                    if (braces.Count > 0 && !braces.Pop()) typeDepth--;
                    break;
                default:
                    if (typeDepth == 0 && DeclaredName(code, token) is { } name) types.Add(name);
                    break;
            }
        }
        // Distinct is needed because "record struct Bar" matches on both keywords and yields Bar
        // twice. It also merges Foo and Foo<T>, which share a name here.
        return new TypeDeclarations(ns.Success ? ns.Groups[1].Value : null, types.Distinct().ToList());
    }

    /// <summary>
    /// Walks backwards from the brace over blanks, a dotted name and blanks again, then compares
    /// the word found there with the keyword.
    /// </summary>
    private static bool FollowsNamespaceName(string code, int brace)
    {
        var i = brace - 1;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        var nameEnd = i;
        while (i >= 0 && (char.IsLetterOrDigit(code[i]) || code[i] is '_' or '.')) i--;
        if (i == nameEnd) return false;
        while (i >= 0 && char.IsWhiteSpace(code[i])) i--;
        const string Keyword = "namespace";
        var start = i - Keyword.Length + 1;
        // The character before the keyword must not be a letter or digit, or a longer word ending
        // in "namespace" would match.
        return start >= 0 && string.CompareOrdinal(code, start, Keyword, 0, Keyword.Length) == 0
            && (start == 0 || !char.IsLetterOrDigit(code[start - 1]));
    }

    private static string? DeclaredName(string code, Match keyword)
    {
        var before = code[..keyword.Index];
        // "where T : class, struct" are constraints, not declarations.
        if (ConstraintBefore().IsMatch(before)) return null;
        // The modifiers lie between the end of the previous declaration, block or attribute and
        // the keyword. With none before it, LastIndexOfAny gives -1 and the slice starts at 0.
        var modifiers = before[(before.LastIndexOfAny([';', '{', '}', ']']) + 1)..];
        if (FileModifier().IsMatch(modifiers)) return null;
        var rest = code.AsSpan(keyword.Index + keyword.Length);
        // A delegate's return type stands between the keyword and the name, so it needs its own
        // pattern.
        var name = keyword.Value == "delegate" ? DelegateName().Match(rest.ToString()) : TypeName().Match(rest.ToString());
        return name.Success ? name.Groups[1].Value : null;
    }

    [GeneratedRegex(@"^\s*namespace\s+([\w.]+)", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"[{}]|\b(?:class|struct|interface|enum|record|delegate)\b")]
    private static partial Regex Token();

    [GeneratedRegex(@"[:,]\s*$")]
    private static partial Regex ConstraintBefore();

    [GeneratedRegex(@"\bfile\b")]
    private static partial Regex FileModifier();

    /// <summary>
    /// The optional second keyword makes "record struct Bar" give Bar and not struct.
    /// </summary>
    [GeneratedRegex(@"^\s+(?:(?:class|struct)\s+)?(\w+)")]
    private static partial Regex TypeName();

    /// <summary>
    /// The return type is matched lazily, and the name is the word directly before the parameter
    /// list or its generic parameters: "int Shader&lt;T&gt;(" gives Shader.
    /// </summary>
    [GeneratedRegex(@"^\s+[\w<>\[\]?,. ]+?\s+(\w+)\s*(?:<[^>]*>)?\s*\(")]
    private static partial Regex DelegateName();
}
