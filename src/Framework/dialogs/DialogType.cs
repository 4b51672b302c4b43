namespace Tarn;

/// <summary>The windows of the game; the value indexes the dialog controller's templates.</summary>
public enum DialogType
{
    YesNo = 0,
    Ok = 1,
    QuitGame = 2,
    Settings = 3,
    GunUpgrade = 4,
    Gameover = 5,
    Skills = 6,
    SkillUpgrade = 7,
    Popup = 8,
    /// <summary>The game's pages that show how to play.</summary>
    HowToPlay = 9,
    /// <summary>The fight held still, with the way back to it, to the settings and to the home screen.</summary>
    Pause = 10,
}
