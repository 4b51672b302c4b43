namespace Tarn.Brawlet;

/// <summary>What a player can give a key and a pad button to; <see cref="None"/> is a shortcut that keeps only its own fixed keys.</summary>
public enum GameAction
{
    None,
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    Skill1,
    Skill2,
    Skill3,
    SkillList,
    Upgrade,
    Pause,
    Back,
}
