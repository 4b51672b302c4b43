/*
 * Checks how PoolersManager hands out clones: reuse order, growth, warnings, parenting, and what
 * happens when clones are destroyed or scenes change. MakeManager builds a manager with a single
 * "bullet" pool, and tests call Spawn and compare the results with the list from GetPooleds. A
 * clone is given back by deactivating it, so SetActive(false) stands for release throughout.
 * Destroying objects and loading scenes only matter to the tests on lost clones, most of which
 * step a frame before spawning again.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Tarn.SPM;

namespace Tarn.Tests.pools;

public class PoolTests
{
    private static PoolersManager MakeManager(int startingQuantity, SceneObject? template = null)
    {
        template ??= SceneObject.CreateTemplate("bullet");
        var pooler = new ObjectPooler { target = PoolerTarget.NONE };
        pooler.pools.Add(new ObjectPooler.Pool { id = "bullet", template = template, startingQuantity = startingQuantity });
        var holder = new SceneObject("Pools");
        // The holder is inactive while the component is added, so the manager does not start up
        // before objectPoolers is set. Activating it afterwards lets it create the starting stock.
        holder.SetActive(false);
        var manager = holder.AddComponent<PoolersManager>();
        manager.objectPoolers = new ObjectPooler?[] { pooler };
        holder.SetActive(true);
        return manager;
    }

    [Fact]
    public void Starting_stock_is_reused_in_order_then_the_pool_grows_by_one_and_reuses_freed_clones()
    {
        using var host = new HeadlessHost();
        var pools = MakeManager(3);
        // Copied into a separate list, so the stock can still be compared after the pool's own
        // list has grown to four.
        var stock = pools.GetPooleds(PoolerTarget.NONE)!.ToList();
        Assert.Equal(3, stock.Count);
        Assert.All(stock, o => Assert.False(o!.ActiveSelf));

        var handed = Enumerable.Range(0, 3).Select(_ => pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)).ToList();
        // Each spawned clone is active and so no longer free, which makes three requests walk
        // through the stock in list order.
        Assert.Equal(stock, handed);

        var fourth = pools.Spawn(PoolerTarget.NONE, "bullet", new Vector2(2, 3));
        Assert.NotNull(fourth);
        Assert.DoesNotContain(fourth, stock);
        Assert.Equal(4, pools.GetPooleds(PoolerTarget.NONE)!.Count);
        Assert.Equal("bullet", fourth!.GetComponent<Pooler>()!.id);
        Assert.Equal(new Vector2(2, 3), fourth.Transform.Position);

        // Only the middle clone is free, so the next request must return it and not add a fifth.
        handed[1]!.SetActive(false);
        Assert.Same(handed[1], pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero));
    }

    [Fact]
    public void Unknown_ids_and_unserved_categories_log_the_warnings()
    {
        using var host = new HeadlessHost();
        var pools = MakeManager(0);

        Assert.Null(pools.Spawn(PoolerTarget.NONE, "nope", Vector2.Zero));
        Assert.Equal(new[] { "Pool key does not exist in pooler for NONE" }, Log.Entries.Select(e => e.Message));

        Log.Clear();
        Assert.Null(pools.Spawn(PoolerTarget.AI, "bullet", Vector2.Zero));
        // An unserved category gives two warnings in this order: first the missing pooler, then
        // the missing key. An unknown id in a served category gives only the second.
        Assert.Equal(new[]
        {
            "Pooler for AI is Null.Please add it to Pooler Manager!.",
            "Pool key does not exist in pooler for AI",
        }, Log.Entries.Select(e => e.Message));
        Assert.All(Log.Entries, e => Assert.Equal(LogLevel.Warning, e.Level));
    }

    [Fact]
    public void A_parent_given_with_the_request_keeps_the_local_placement()
    {
        using var host = new HeadlessHost();
        var pools = MakeManager(1);
        var muzzle = new SceneObject("muzzle");
        muzzle.Transform.Position = new Vector2(10, 0);

        // With a stock of one, the first request takes the stocked clone and the second has to
        // make a new one, so both paths are held to the same placement rule.
        var reused = pools.Spawn(PoolerTarget.NONE, "bullet", new Vector2(1, 1), 0, muzzle.Transform)!;
        var grown = pools.Spawn(PoolerTarget.NONE, "bullet", new Vector2(1, 1), 0, muzzle.Transform)!;

        foreach (var obj in new[] { reused, grown })
        {
            Assert.Same(muzzle.Transform, obj.Transform.Parent);
            Assert.Equal(new Vector2(1, 1), obj.Transform.LocalPosition);
            // The requested position is local to the parent: (10, 0) + (1, 1) = (11, 1).
            Assert.Equal(new Vector2(11, 1), obj.Transform.Position);
        }

        reused.SetActive(false);
        // No parent is passed this time, and the reused clone still sits under the muzzle. Its
        // position is therefore taken as local again: (10, 0) + (2, 0) = (12, 0).
        var again = pools.Spawn(PoolerTarget.NONE, "bullet", new Vector2(2, 0))!;
        Assert.Same(reused, again);
        Assert.Equal(new Vector2(12, 0), again.Transform.Position);
    }

    [Fact]
    public void A_template_marker_with_a_foreign_id_makes_every_request_clone_again()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("odd");
        // The template already carries a Pooler marker, and its id is kept on the clones. Since
        // "other" does not match the requested "bullet", a freed clone is not recognised and
        // another is made.
        template.AddComponent<Pooler>().id = "other";
        var pools = MakeManager(0, template);

        var a = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        a.SetActive(false);
        var b = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        Assert.NotSame(a, b);
        Assert.Equal("other", b.GetComponent<Pooler>()!.id);
    }

    [Fact]
    public void Destroyed_clones_left_after_a_reload_are_skipped()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("enemy");
        var pooler = new ObjectPooler { target = PoolerTarget.NONE };
        pooler.pools.Add(new ObjectPooler.Pool { id = "enemy", template = template, startingQuantity = 1 });
        host.Runtime.Scenes.Register(0, () => new SceneObject("Pools").AddComponent<PoolersManager>().objectPoolers = new ObjectPooler?[] { pooler });
        host.LoadScene(0);
        var pools = PoolersManager.Ins;
        pools.objectPoolers = new ObjectPooler?[] { pooler };
        var first = pools.Spawn(PoolerTarget.NONE, "enemy", Vector2.Zero)!;
        var second = pools.Spawn(PoolerTarget.NONE, "enemy", Vector2.Zero)!;
        // Freed before the reload, so it would be the next one handed out if the pool did not
        // notice that it has been destroyed.
        second.SetActive(false);

        host.LoadScene(0);
        host.Step();

        // The manager outlives the reload, so its lists still come from the previous scene and may
        // refer to destroyed clones.
        Assert.Same(pools, PoolersManager.Ins);
        Assert.False(second.Exists());
        var fresh = pools.Spawn(PoolerTarget.NONE, "enemy", Vector2.Zero)!;
        Assert.True(fresh.Exists());
        Assert.NotSame(first, fresh);
        Assert.NotSame(second, fresh);

        pools.Clear(PoolerTarget.NONE);
        Assert.Empty(pools.GetPooleds(PoolerTarget.NONE)!);
    }
    [Fact]
    public void A_pool_kept_across_scene_loads_keeps_the_spawned_object_and_not_its_parent_s_hierarchy()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(1, () => new SceneObject("Next"));
        var pools = MakeManager(0);
        pools.dontDestroyOnloadPool = true;
        var hero = new SceneObject("Hero");
        hero.Transform.Position = new Vector2(5, 0);
        var gun = new SceneObject("Gun", hero.Transform);
        gun.Transform.LocalPosition = new Vector2(1, 0);

        var flash = pools.Spawn(PoolerTarget.NONE, "bullet", new Vector2(0.5f, 0), 0, gun.Transform)!;
        // World position adds up along the chain: hero 5 + gun 1 + offset 0.5 = 6.5.
        Assert.Equal(new Vector2(6.5f, 0), flash.Transform.Position);
        host.LoadScene(1);

        Assert.False(hero.Exists());
        Assert.False(gun.Exists());
        Assert.True(flash.Exists());
        // The clone survives without its parent, keeping the world position it had under the gun.
        // Hero and gun must not be kept alive along with it.
        Assert.Null(flash.Transform.Parent);
        Assert.Equal(new Vector2(6.5f, 0), flash.Transform.Position);
    }

    /// <summary>A collected pickup destroys its clone; a reload destroys every clone of the unloaded scene.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Destroyed_clones_are_dropped_from_the_pool_lists_and_the_living_keep_their_order(bool byReload)
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(1, () => new SceneObject("Next"));
        var pools = MakeManager(0);
        var a = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        var b = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        var c = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        if (byReload)
        {
            // Only a and c are carried over, so the load destroys b, the middle entry, and the
            // order of the others can be checked.
            a.SurviveSceneLoads();
            c.SurviveSceneLoads();
            host.LoadScene(1);
        }
        else
        {
            Component.Destroy(b);
            // Marked but not yet removed: already no longer handed out.
            b.SetActive(false);
            // With a and c active and b marked, nothing is free, so this request adds a clone to
            // the end of the list.
            Assert.NotSame(b, pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!);
        }
        host.Step();

        var d = pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero)!;
        // Without a reload, the clone added above moves from index 3 to index 2 once b is dropped,
        // and d follows it. With a reload no such clone was made, so the list is a, c, d.
        var expected = byReload ? new[] { a, c, d } : new[] { a, c, pools.GetPooleds(PoolerTarget.NONE)![2]!, d };
        Assert.Equal(expected, pools.GetPooleds(PoolerTarget.NONE)!);
        c.SetActive(false);
        // Freed after c yet expected first below, because free clones are taken in list order and
        // not in order of release.
        a.SetActive(false);
        Assert.Same(a, pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero));
        Assert.Same(c, pools.Spawn(PoolerTarget.NONE, "bullet", Vector2.Zero));
    }
}
