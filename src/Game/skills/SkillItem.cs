using Engine.Rendering;

namespace Tarn.Brawlet;

/// <summary>One entry of the skill table: the skill's pool (also its id), its icon and the hero level that unlocks it.</summary>
[Serializable]
public class SkillItem
{
    public string name = "";
    public string pool = "";
    public Sprite? hud;
    public int playerLevel;
}
