namespace Tarn.Brawlet;

/// <summary>Active skills are fired from a HUD button and then cool down; passive ones fire themselves once spawned.</summary>
public enum SkillType
{
    ACTIVE = 0,
    PASSIVE = 1,
}
