/*
 * Holds the magnet skill's unlock level, pull numbers and stats, nested in SkillTuning.
 */
namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class MagnetSkillTuning
{
    public int unlockLevel = 3;
    public float suctionForce = 6f;
    public float rate = 0.02f;
    public MaganetStats stats = new();
}
