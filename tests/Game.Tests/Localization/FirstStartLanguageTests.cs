using Engine;
using Engine.Devices;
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

    private static string PlayCaption() =>
        Runtime.Current.FindAllActive<Localize>().Single(label => label.localizationKey == "play_txt").text!.Value;

    public void Dispose() => Device.LanguageOverride = null;
}
