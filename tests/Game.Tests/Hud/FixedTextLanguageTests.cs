/*
 * Checks that the gun level label and the skill unlock pop-up come out in the chosen language, and
 * that the pop-up's text fits its box. Each case sets the language on a fresh game, starts a
 * fight, then levels the hero up to bring the pop-up on.
 */
using Engine.Devices;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Hud;

public class FixedTextLanguageTests
{
    [Theory]
    [InlineData(SystemLanguage.English, "New Skill Unlocked", "LV 01")]
    [InlineData(SystemLanguage.French, "Nouveau talent débloqué", "NIV 01")]
    [InlineData(SystemLanguage.German, "Neue Fähigkeit freigeschaltet", "ST 01")]
    [InlineData(SystemLanguage.Spanish, "Nueva habilidad desbloqueada", "NV 01")]
    public void The_unlock_pop_up_and_the_gun_level_speak_the_chosen_language(SystemLanguage language, string unlocked, string gunLevel)
    {
        using var game = new GameHost();
        LocalizeBase.SetCurrentLanguage(language);
        GameManager.Ins.PlayGame();
        game.Host.Step();
        Assert.Equal(gunLevel, GameGUIManager.Ins.gunLevelCountingText!.Value);

        var hero = GameManager.Ins.Player!;
        hero.AddXp(hero.CurStats!.levelUpXp);
        game.Host.Run(1.1f);

        var popup = game.Host.Runtime.FindActive<PopupDialog>();
        Assert.NotNull(popup);
        var label = popup.message!.GetComponent<Text>()!;
        Assert.Equal(unlocked, label.Value);
        // The label's own rectangle is the limit, so a translation that is too long fails here
        // even when its words are right.
        var box = ((RectTransform)label.Transform).Size.X;
        Assert.True(label.PreferredWidth <= box, $"'{unlocked}' is {label.PreferredWidth:0} wide in a box of {box:0}");
    }
}
