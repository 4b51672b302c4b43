using Engine.Devices;

namespace Tarn.Brawlet.Tests.Localization;

/// <summary>The languages the game ships a table for, for tests that check a screen in each of them.</summary>
internal static class TestLanguages
{
    public static readonly SystemLanguage[] All = [SystemLanguage.English, SystemLanguage.French, SystemLanguage.German, SystemLanguage.Spanish];
}
