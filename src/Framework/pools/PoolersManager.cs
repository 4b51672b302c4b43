/*
 * Keeps one list of clones per pooler in m_items, each stored with its pooler's target. Init fills
 * the lists when the component is created; Spawn then finds a list by target and passes it to the
 * ObjectPooler, which reuses an inactive clone or adds a new one. A clone is free again once it is
 * deactivated, and it stays in its list while in use.
 */
using System.Numerics;
using Engine;

namespace Tarn.SPM;

/// <summary>Builds every pool's starting stock and hands out clones by category and pool id.</summary>
public class PoolersManager : Singleton<PoolersManager>
{
    [Serializable]
    public class PoolerItem
    {
        public PoolerTarget target;
        public List<SceneObject?> pooledObjects = new();

        public PoolerItem()
        {
        }

        public PoolerItem(PoolerTarget target, List<SceneObject?> pooledObjects)
        {
            this.target = target;
            this.pooledObjects = pooledObjects;
        }
    }

    public bool dontDestroyOnloadPool;
    public ObjectPooler?[] objectPoolers = Array.Empty<ObjectPooler?>();
    private List<PoolerItem> m_items = new();

    /// <summary>Every clone the pools hold, in use or waiting.</summary>
    public int CloneCount
    {
        // Destroyed clones still count until the next spawn from their list drops them.
        get
        {
            var count = 0;
            foreach (var item in m_items) count += item.pooledObjects.Count;
            return count;
        }
    }

    protected override void OnCreated()
    {
        MakeSingleton(true);
        Init();
    }

    /// <summary>Makes the starting clones of every pool, inactive, one item per pooler.</summary>
    public void Init()
    {
        m_items = new List<PoolerItem>();
        if (objectPoolers is null || objectPoolers.Length == 0) return;
        foreach (var pooler in objectPoolers)
        {
            if (pooler is null) continue;
            var item = new PoolerItem(pooler.target, new List<SceneObject?>());
            // Added even when no pool has starting stock, since Spawn needs a list to grow; with
            // startingQuantity 0 the first spawn makes the first clone.
            m_items.Add(item);
            foreach (var pool in pooler.pools)
            {
                if (pool is null) continue;
                for (var i = 0; i < pool.startingQuantity; i++)
                {
                    if (!pool.template.Exists()) break;
                    var parent = pool.startingParent.Exists() ? pool.startingParent : null;
                    var clone = Runtime.Current.Clone(pool.template, Vector2.Zero, 0f, parent);
                    var marker = clone.GetComponent<Pooler>() ?? clone.AddComponent<Pooler>();
                    // ObjectPooler.Spawn matches clones by this id, because the pools of one
                    // pooler share a single list.
                    marker.id = pool.id;
                    // An active clone counts as in use, so stock left active would be passed over
                    // and new clones made instead.
                    clone.SetActive(false);
                    item.pooledObjects.Add(clone);
                }
            }
        }
    }

    /// <summary>A clone from the first pooler of the target that has the pool; the poolers are walked in place, not listed, as every shot spawns twice.</summary>
    public SceneObject? Spawn(PoolerTarget target, string poolId, Vector2 position, float rotation = 0f, Transform? parentTransform = null)
    {
        var anyPooler = false;
        foreach (var pooler in objectPoolers ?? Array.Empty<ObjectPooler?>())
        {
            if (pooler is null || pooler.target != target) continue;
            anyPooler = true;
            var list = GetPooleds(pooler.target);
            if (list is null) continue;
            var obj = pooler.Spawn(list, poolId, position, rotation, parentTransform);
            // Null means this pooler lacks the pool id, or has no free clone and no template to
            // copy; a later pooler of the same target may still serve the request.
            if (obj is null) continue;
            if (dontDestroyOnloadPool) KeepAcrossSceneLoads(obj);
            return obj;
        }
        if (anyPooler) WarnMissingPool(target);
        else WarnMissingPooler(target);
        return null;
    }

    public SceneObject? GetTemplate(PoolerTarget target, string poolId)
    {
        var poolers = PoolersOf(target);
        if (poolers.Count == 0)
        {
            WarnMissingPooler(target);
            return null;
        }
        foreach (var pooler in poolers)
            foreach (var pool in pooler.pools)
                if (pool is not null && pool.id == poolId)
                {
                    if (pool.template.Exists()) return pool.template;
                    // Leaves only the inner loop, so a pool without a living template sends the
                    // search on to the next pooler.
                    break;
                }
        WarnMissingPool(target);
        return null;
    }

    public List<SceneObject?>? GetPooleds(PoolerTarget target)
    {
        foreach (var item in m_items)
            if (item.target == target) return item.pooledObjects;
        return null;
    }

    /// <summary>
    /// Empties the list without destroying or deactivating the clones; they stay in the scene but
    /// are no longer reused, and later spawns build new ones.
    /// </summary>
    public void Clear(PoolerTarget target)
    {
        foreach (var pooler in PoolersOf(target))
            GetPooleds(pooler.target)?.Clear();
    }

    public void ClearAll()
    {
        foreach (var pooler in objectPoolers)
            if (pooler is not null) GetPooleds(pooler.target)?.Clear();
    }

    /// <summary>
    /// Deactivates the clones and keeps them listed, so the next spawns reuse them, unlike
    /// ClearAll, which forgets them.
    /// </summary>
    public void RollBackAllToPools()
    {
        foreach (var pooler in objectPoolers)
        {
            if (pooler is null) continue;
            var list = GetPooleds(pooler.target);
            if (list is not null) pooler.BackToPools(list);
        }
    }

    /// <summary>Only the object itself: marking its root would keep whatever it was spawned under (the gun, the hero) too.</summary>
    private static void KeepAcrossSceneLoads(SceneObject obj)
    {
        // Detaching comes first, so a clone kept this way does not stay under the parent passed to
        // Spawn.
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null, true);
        obj.SurviveSceneLoads();
    }

    private List<ObjectPooler> PoolersOf(PoolerTarget target)
    {
        var found = new List<ObjectPooler>();
        if (objectPoolers is null) return found;
        foreach (var pooler in objectPoolers)
            if (pooler is not null && pooler.target == target) found.Add(pooler);
        return found;
    }

    private static void WarnMissingPooler(PoolerTarget target)
    {
        Log.Warning("Pooler for " + target + " is Null.Please add it to Pooler Manager!.");
        // A missing pooler therefore logs two warnings, a missing pool just one.
        WarnMissingPool(target);
    }

    private static void WarnMissingPool(PoolerTarget target) => Log.Warning("Pool key does not exist in pooler for " + target);
}
