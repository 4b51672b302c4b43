using System.Numerics;
using Engine;

namespace Tarn.SPM;

/// <summary>Designer definition of named pools under one category.</summary>
public class ObjectPooler : DataAsset
{
    [Serializable]
    public class PoolerCategory
    {
        public string name = "";
        public string id = "";
    }

    [Serializable]
    public class Pool
    {
        public string poolName = "";
        public string id = "";
        public SceneObject? template;
        public Transform? startingParent;
        public int startingQuantity;
        public string category = "";
    }

    private static readonly Predicate<SceneObject?> s_destroyed = static obj => obj is null || obj.IsDestroyed;

    public string id = "";
    public PoolerTarget target;
    public List<PoolerCategory> categories = new();
    public List<Pool?> pools = new();

    public bool IsPoolerExist(string id) => FindPool(id) is not null;

    private Pool? FindPool(string poolId)
    {
        foreach (var pool in pools)
            if (pool is not null && pool.id == poolId) return pool;
        return null;
    }

    /// <summary>
    /// Hands out a free clone of the pool, or grows the pool by one clone. Destroyed clones (collected
    /// pickups, whatever a scene load took) are dropped from the list first, so it does not grow for
    /// the whole session; the living keep their order.
    /// </summary>
    public SceneObject? Spawn(List<SceneObject?> pooledObjects, string poolId, Vector2 position, float rotation, Transform? parentTransform)
    {
        var pool = FindPool(poolId);
        if (pool is null) return null;
        pooledObjects.RemoveAll(s_destroyed);

        foreach (var candidate in pooledObjects)
        {
            if (!candidate.Exists() || candidate.ActiveSelf) continue;
            var marker = candidate.GetComponent<Pooler>();
            if (marker is null || marker.id != pool.id) continue;
            candidate.SetActive(true);
            candidate.Transform.LocalPosition = position;
            candidate.Transform.LocalRotation = rotation;
            if (parentTransform.Exists()) candidate.Transform.SetParent(parentTransform, false);
            return candidate;
        }

        if (!pool.template.Exists()) return null;
        var clone = Runtime.Current.Clone(pool.template, position, rotation);
        if (parentTransform.Exists()) clone.Transform.SetParent(parentTransform, false);
        if (clone.GetComponent<Pooler>() is null) clone.AddComponent<Pooler>().id = pool.id;
        pooledObjects.Add(clone);
        return clone;
    }

    public void ClearPooledObjects(ref List<SceneObject?> pooledObjects) => pooledObjects.Clear();

    public void BackToPools(List<SceneObject?> pooledObjects)
    {
        foreach (var obj in pooledObjects)
            if (obj.Exists()) obj.SetActive(false);
    }

    /// <summary>id → category name + "/" + pool name, for listing; a later pool with the same id wins.</summary>
    public Dictionary<string, string> GetPoolIds()
    {
        var ids = new Dictionary<string, string>();
        foreach (var pool in pools)
            if (pool is not null && !string.IsNullOrEmpty(pool.id))
                ids[pool.id] = GetCategoryName(pool.category) + "/" + pool.poolName;
        return ids;
    }

    public string GetCategoryName(string id)
    {
        foreach (var c in categories)
            if (c.id == id) return c.name;
        return "";
    }
}
