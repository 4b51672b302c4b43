namespace Brawlet.TestSupport;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "brawlet-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>Where a store in this folder keeps its file.</summary>
    public string StoreFile => System.IO.Path.Combine(Path, Engine.Storage.KeyValueStore.FileName);

    /// <summary>The full path of a file inside the folder.</summary>
    public string PathOf(string relative) => System.IO.Path.Combine(Path, relative);

    /// <summary>Writes a file at a path inside the folder, making the folders on the way.</summary>
    public void WriteBytes(string relative, byte[] bytes) => File.WriteAllBytes(MakeRoomFor(relative), bytes);

    /// <inheritdoc cref="WriteBytes"/>
    public void WriteText(string relative, string text) => File.WriteAllText(MakeRoomFor(relative), text);

    /// <summary>Copies a folder with everything in it to a path inside this folder; gives the copy's full path.</summary>
    public string CopyFolder(string from, string relative)
    {
        var to = PathOf(relative);
        Copy(from, to);
        return to;
    }

    public void Dispose()
    {
        // A file a test left open must not fail the test that is already over.
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private string MakeRoomFor(string relative)
    {
        var full = PathOf(relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }

    private static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, System.IO.Path.Combine(to, System.IO.Path.GetFileName(file)));
        foreach (var folder in Directory.GetDirectories(from)) Copy(folder, System.IO.Path.Combine(to, System.IO.Path.GetFileName(folder)));
    }
}
