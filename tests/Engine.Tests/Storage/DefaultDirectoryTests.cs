/*
 * Checks that the default store folder follows an absolute XDG_DATA_HOME and falls back to the
 * data folder under the user's home otherwise.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DefaultDirectoryTests
{
    private static readonly string s_homeDataFolder = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "brawlet");

    [Theory]
    [InlineData("/srv/data", "/srv/data/brawlet")]
    [InlineData(null, null)]
    [InlineData("relative/data", null)]
    public void Follows_XDG_DATA_HOME_when_it_is_an_absolute_path(string? dataHome, string? expected)
    {
        // The variable belongs to the whole process, so it is put back even when the assertion
        // fails. Setting null removes it.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);

            Assert.Equal(expected ?? s_homeDataFolder, KeyValueStore.DefaultDirectory("brawlet"));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
