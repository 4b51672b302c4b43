using System.Numerics;
using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>
/// Rolls once per enemy death against the drop table and spawns the pickups there. The one roll
/// is shared by every entry, so an entry drops whenever any entry of a lower rate does.
/// </summary>
public class CollectablesManager : Singleton<CollectablesManager>
{
    [Serializable]
    public class CollectableItem
    {
        public float spawnRate;
        public int amount;
        public string collectablePool = "";
    }

    public CollectableItem?[] collectables = Array.Empty<CollectableItem?>();

    public void Spawn(Vector2 pos)
    {
        if (collectables is null || collectables.Length == 0) return;
        var roll = Rand.Range(0f, 1f);
        var pools = PoolersManager.Ins;
        foreach (var item in collectables)
        {
            if (item is null || item.spawnRate < roll || item.amount < 1) continue;
            for (var i = 0; i < item.amount; i++)
                pools.Spawn(PoolerTarget.NONE, item.collectablePool, pos)?.GetComponent<Collectable>()?.Init();
        }
    }
}
