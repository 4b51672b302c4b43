using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Engine.Replays;

/// <summary>
/// Names one build of the game: its compiled code and the designer data it plays with. Two
/// copies of the same build give the same name on any machine; a replay only plays on its own build.
/// </summary>
public static class ReplayBuild
{
    /// <summary>Content folders whose files change how the game plays.</summary>
    private static readonly string[] s_playedContent = ["data", "localization"];

    public static string Of(string contentRoot, params Assembly[] assemblies)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var assembly in assemblies.DistinctBy(a => a.FullName).OrderBy(a => a.FullName, StringComparer.Ordinal))
            hash.AppendData(assembly.ManifestModule.ModuleVersionId.ToByteArray());
        foreach (var folder in s_playedContent)
        {
            var root = Path.Combine(contentRoot, folder);
            foreach (var file in Files(root))
            {
                hash.AppendData(Encoding.UTF8.GetBytes(Path.GetRelativePath(contentRoot, file).Replace('\\', '/')));
                // A file that cannot be read counts by its name; the game itself reports it when it loads it.
                if (Read(file) is { } bytes) hash.AppendData(bytes);
            }
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset())[..16];
    }

    private static IEnumerable<string> Files(string root)
    {
        try
        {
            return Directory.Exists(root) ? Directory.GetFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToArray() : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static byte[]? Read(string file)
    {
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
