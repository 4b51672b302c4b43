namespace Tarn.Brawlet.Content.Data;

[Serializable]
public class MagnetSkillTuning
{
    public int unlockLevel;
    public float suctionForce;
    public float rate;
    public MaganetStats stats = new();
}
