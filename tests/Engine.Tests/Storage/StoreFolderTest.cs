namespace Engine.Tests.Storage;

/// <summary>Each store test gets a folder of its own and a log that holds only what it wrote.</summary>
public abstract class StoreFolderTest : IDisposable
{
    protected StoreFolderTest() => Log.Clear();

    protected TempFolder Folder { get; } = new();

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
