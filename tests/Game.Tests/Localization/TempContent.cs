namespace Tarn.Brawlet.Tests.Localization;

/// <summary>A content root of its own in a temp folder, holding only the files a test writes into it.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(params (string path, string text)[] files)
    {
        Root = Path.Combine(Path.GetTempPath(), "brawlet-content-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        foreach (var (path, text) in files)
        {
            var full = Path.Combine(Root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, text);
        }
    }

    public string Root { get; }

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Dispose()
    {
        try { Directory.Delete(Root, true); }
        catch (IOException) { }
    }
}
