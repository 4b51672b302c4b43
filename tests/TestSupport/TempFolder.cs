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

    public void Dispose()
    {
        // A file a test left open must not fail the test that is already over.
        try { Directory.Delete(Path, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
