namespace Tarn.Brawlet.Tests.Localization;

/// <summary>A content root of its own in a temp folder, holding only the files a test writes into it.</summary>
internal sealed class TempContent : IDisposable
{
    private readonly TempFolder m_folder = new();

    public TempContent(params (string path, string text)[] files)
    {
        foreach (var (path, text) in files) m_folder.WriteText(path, text);
    }

    public string Root => m_folder.Path;

    public string PathOf(string relative) => m_folder.PathOf(relative);

    public void Dispose() => m_folder.Dispose();
}
