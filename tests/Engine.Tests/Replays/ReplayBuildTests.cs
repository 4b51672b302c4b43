/*
 * Checks that ReplayBuild.Of gives equal results for equal code and data, and a different one when
 * either changes. The constructor writes a data file, a text file and a picture to a temporary
 * folder, and the test then changes them one at a time.
 */
using Engine.Replays;

namespace Engine.Tests.Replays;

public sealed class ReplayBuildTests : IDisposable
{
    private readonly TempFolder m_temp = new();

    public ReplayBuildTests()
    {
        Write("data/game.json", "{\"lives\":3}");
        Write("localization/English.txt", "play_txt = PLAY\n");
        Write("art/hero.png", "pixels");
    }

    [Fact]
    public void The_same_code_and_data_give_the_same_build_and_a_changed_number_or_text_another()
    {
        var first = ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly);
        Assert.Equal(first, ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly));

        Write("art/hero.png", "other pixels"); // pictures do not change how the game plays
        Assert.Equal(first, ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly));

        Write("data/game.json", "{\"lives\":4}");
        var changedData = ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly);
        Assert.NotEqual(first, changedData);

        // The result is compared with changedData because the folder already differs from first.
        // Only this comparison shows that the text counts by itself.
        Write("localization/English.txt", "play_txt = GO\n");
        Assert.NotEqual(changedData, ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly));
        Assert.NotEqual(ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly), ReplayBuild.Of(m_temp.Path, typeof(Runtime).Assembly, typeof(ReplayBuildTests).Assembly));
    }

    private void Write(string relative, string text) => m_temp.WriteText(relative, text);

    public void Dispose() => m_temp.Dispose();
}
