namespace Engine.Tests.Conventions;

/// <summary>The repository's C# sources, found above the test's output folder.</summary>
internal static class SourceTree
{
    public static readonly string[] CodeFolders = ["src", "tests", "tools"];

    public static string Root { get; } = FindRoot();

    /// <summary>Every .cs file under the code folders, as paths relative to the root with forward slashes; build output left out.</summary>
    public static IEnumerable<string> CSharpFiles(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Root, folder), "*.cs", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.Split('/').Any(part => part is "bin" or "obj"))
            .Order(StringComparer.Ordinal);

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Brawlet.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"no Brawlet.slnx above {AppContext.BaseDirectory}: the conventions are checked on the sources");
    }
}
