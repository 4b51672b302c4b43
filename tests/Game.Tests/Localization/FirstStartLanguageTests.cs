/*
 * Tests which language a game without saved settings starts in. The system language is faked
 * through Device.LanguageOverride, which must be set before the boot because the boot reads it.
 * One test looks at the running game, the other at the state straight after the boot, before a
 * frame has been stepped.
 */
using Engine;
using Engine.Devices;
using Engine.Hosting;
using Engine.Storage;
using Tarn.Brawlet.Content;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Localization;

public sealed class FirstStartLanguageTests : IDisposable
{
    [Theory]
    [InlineData(SystemLanguage.English, "English", "PLAY")]
    [InlineData(SystemLanguage.French, "French", "JOUER")]
    [InlineData(SystemLanguage.German, "German", "SPIELEN")]
    [InlineData(SystemLanguage.Spanish, "Spanish", "JUGAR")]
    [InlineData(SystemLanguage.Italian, "English", "PLAY")] // no Italian table
    [InlineData(SystemLanguage.Japanese, "English", "PLAY")]
    public void The_first_start_speaks_the_system_language_or_English(SystemLanguage system, string loaded, string play)
    {
        Device.LanguageOverride = system;

        using var game = new GameHost();

        Assert.Equal(loaded, Locale.CurrentLanguageName);
        Assert.Equal(play, PlayCaption());
    }

    [Fact]
    public void The_boot_loads_the_language_and_saves_it_before_the_first_frame()
    {
        Device.LanguageOverride = SystemLanguage.German;
        using var folder = new TempFolder();
        using var host = new HeadlessHost(storePath: folder.StoreFile);

        GameBoot.StartDetached(host.Runtime);

        Assert.Equal("German", Locale.CurrentLanguageName);
        // A second store opened on the same file reads what is on disk, so a value held only in
        // the running game's memory would not pass.
        Assert.Equal((int)SystemLanguage.German, new KeyValueStore(folder.StoreFile).GetInt(Locale.StoreKey));
    }

    /// <summary>
    /// Single throws unless exactly one active label carries the key, so a missing or doubled play
    /// button fails here too.
    /// </summary>
    private static string PlayCaption() =>
        Runtime.Current.FindAllActive<Localize>().Single(label => label.localizationKey == "play_txt").text!.Value;

    public void Dispose() => Device.LanguageOverride = null;
}
