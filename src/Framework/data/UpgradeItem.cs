namespace Tarn;

/// <summary>A saved stat record: its id, whether it is unlocked, and the record's own JSON text.</summary>
[Serializable]
public class UpgradeItem
{
    public string id;
    public int unlocked;
    public string stats;

    public UpgradeItem(string _id, string _stats, int _unlocked)
    {
        id = _id;
        stats = _stats;
        unlocked = _unlocked;
    }
}
