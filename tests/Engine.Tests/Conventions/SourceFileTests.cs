/*
 * Enforces two layout rules on the repository's own sources: a file holds the one type it is named
 * after, and a test file's namespace follows its folders. Both tests list files through
 * SourceTree, read each with TypeDeclarations and gather every mismatch before asserting, so one
 * run reports them all. A third test checks the reader itself on small sources.
 */
namespace Engine.Tests.Conventions;

public class SourceFileTests
{
    // Each test project's namespace: the tested project's root namespace, then Tests; folders below it add their names.
    private static readonly Dictionary<string, string> s_testRoots = new()
    {
        ["Engine.Tests"] = "Engine.Tests",
        ["Framework.Tests"] = "Tarn.Tests",
        ["Game.Tests"] = "Tarn.Brawlet.Tests",
        ["Desktop.Tests"] = "Brawlet.Desktop.Tests",
        ["TestSupport"] = "Brawlet.TestSupport",
        ["StoreStress"] = "StoreStress",
        ["SoakPlayer"] = "Tarn.Brawlet.SoakPlayer",
    };

    // Files that declare no type: top-level statements and assembly attributes.
    private static readonly string[] s_typeless = ["Program.cs", "AssemblyInfo.cs"];

    [Fact]
    public void Every_file_holds_the_one_type_its_name_says()
    {
        var wrong = new List<string>();
        foreach (var path in SourceTree.CodeFolders.SelectMany(SourceTree.CSharpFiles))
        {
            var types = Declarations(path).TopLevelTypes;
            var fileName = Path.GetFileName(path);
            // A part of a partial type is named Type.Part.cs.
            var typeName = fileName.Split('.')[0];
            // A file without types passes only under a listed name. Otherwise the list must be
            // exactly the one expected name, so a second top-level type fails too.
            var holdsItsType = types.Count == 0 ? s_typeless.Contains(fileName) : types.SequenceEqual([typeName]);
            if (!holdsItsType) wrong.Add($"{path}: [{string.Join(", ", types)}]");
        }
        Assert.True(wrong.Count == 0, "files whose name is not the one type they hold:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void Test_folders_and_namespaces_match()
    {
        var wrong = new List<string>();
        foreach (var path in SourceTree.CSharpFiles("tests"))
        {
            var ns = Declarations(path).Namespace;
            // These files may lack a namespace, but one they do declare is still checked.
            if (ns is null && s_typeless.Contains(Path.GetFileName(path))) continue;
            // Dropping the leading "tests" and the file name turns
            // tests/Engine.Tests/Audio/AudioFixture.cs into Engine.Tests and Audio, which gives
            // Engine.Tests.Audio. An unlisted project gets a message no namespace can equal, so
            // its files are reported.
            var folders = path.Split('/')[1..^1];
            var expected = s_testRoots.TryGetValue(folders[0], out var root)
                ? string.Join('.', [root, .. folders[1..]])
                : $"(no namespace known for the test project {folders[0]})";
            if (ns != expected) wrong.Add($"{path}: {ns ?? "no namespace"}, should be {expected}");
        }
        Assert.True(wrong.Count == 0, "test files whose namespace is not their folder:\n" + string.Join('\n', wrong));
    }

    /// <summary>
    /// The cases cover, in order, a nested type, a block namespace with two types, commented-out
    /// types with a generic delegate, a constraint with braces and keywords in literals, a
    /// file-local type, and verbatim and raw strings. Expected types are joined by commas.
    /// </summary>
    [Theory]
    [InlineData("namespace A.B;\npublic class Foo { class Nested { } }\n", "A.B", "Foo")]
    [InlineData("namespace A\n{\n    public enum Foo { X }\n    public readonly record struct Bar(int X);\n}\n", "A", "Foo,Bar")]
    [InlineData("namespace A;\n// class Commented\n/* struct Blocked */\npublic delegate int Shader<T>(T x);\n", "A", "Shader")]
    [InlineData("namespace A;\nclass Foo<T> where T : class { string s = $\"{{ {(true ? \"}\" : \"{\")} class X\"; char c = '{'; }\n", "A", "Foo")]
    [InlineData("namespace A;\npublic class Foo { }\nfile sealed class Helper { }\n", "A", "Foo")]
    [InlineData("namespace A;\nclass Foo { string s = @\"\"\"}\"; string r = \"\"\"\n  } class Y {\n  \"\"\"; }\n", "A", "Foo")]
    public void The_reader_sees_only_top_level_declarations(string source, string ns, string types)
    {
        var read = TypeDeclarations.Read(source);
        Assert.Equal(ns, read.Namespace);
        Assert.Equal(types.Split(','), read.TopLevelTypes);
    }

    private static TypeDeclarations Declarations(string path) =>
        TypeDeclarations.Read(File.ReadAllText(Path.Combine(SourceTree.Root, path)));
}
