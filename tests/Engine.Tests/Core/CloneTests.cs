/*
 * Checks what cloning a template copies, shares or redirects, and when the result becomes active.
 * Holder carries one field for each kind of reference, so a single clone shows them all. Each test
 * starts a host first, since cloning goes through its runtime.
 */
using System.Numerics;
using Engine.Hosting;

namespace Engine.Tests.Core;

public class CloneTests
{
    private sealed class Stats : DataAsset
    {
        public float hp = 10;
    }

    private sealed class Row
    {
        public string label = "";
    }

    /// <summary>
    /// Its fields point at a shared asset, an inner child, the component itself, an outside object,
    /// plain records and a bound method, and each calls for different treatment.
    /// </summary>
    private sealed class Holder : Component
    {
        public Stats? stats;
        public SceneObject? child;
        public Holder? self;
        public SceneObject? outside;
        public List<Row> rows = new();
        public EventHook hit = new();
        public int pings;
        public void Ping() => pings++;
    }

    [Fact]
    public void Clone_remaps_inner_references_shares_data_assets_and_copies_records()
    {
        using var host = new HeadlessHost();
        var outside = new SceneObject("outside");
        var template = SceneObject.CreateTemplate("hero");
        var child = new SceneObject("gun", template.Transform);
        child.Transform.LocalPosition = new Vector2(1, 0);
        var holder = template.AddComponent<Holder>();
        holder.stats = new Stats();
        holder.child = child;
        holder.self = holder;
        holder.outside = outside;
        holder.rows.Add(new Row { label = "a" });
        // The hook is bound to this instance's method, so the clone's hook must be redirected to
        // the copy.
        holder.hit.Bind(holder.Ping);

        var clone = host.Runtime.Clone(template, new Vector2(5, 5), 90f);
        var copy = clone.GetComponent<Holder>()!;

        Assert.False(clone.IsTemplate);
        Assert.Same(holder.stats, copy.stats);
        // The reference must lead to the clone's own child, not to the template's gun.
        Assert.Same(clone.Transform.GetChild(0)!.SceneObject, copy.child);
        Assert.Same(copy, copy.self);
        Assert.Same(outside, copy.outside);
        Assert.NotSame(holder.rows, copy.rows);
        Assert.NotSame(holder.rows[0], copy.rows[0]);
        Assert.Equal("a", copy.rows[0].label);

        // Invoking the copied hook must raise only the copy's counter; a hook still bound to the
        // template would raise the other.
        copy.hit.Invoke();
        Assert.Equal(1, copy.pings);
        Assert.Equal(0, holder.pings);

        // The gun sits at local (1, 0). Turned by 90 degrees that becomes (0, 1), and adding the
        // clone's position (5, 5) gives (5, 6).
        var gunWorld = clone.Transform.GetChild(0)!.Position;
        Assert.Equal(5f, gunWorld.X, 4);
        Assert.Equal(6f, gunWorld.Y, 4);
    }

    [Fact]
    public void Templates_never_run_hooks_and_clones_keep_the_template_active_flag()
    {
        using var host = new HeadlessHost();
        var template = SceneObject.CreateTemplate("t");
        template.SetActive(false);
        var holder = template.AddComponent<Holder>();
        host.Step();
        Assert.False(holder.IsActiveAndEnabled);

        var clone = host.Runtime.Clone(template, Vector2.Zero, 0);
        // The clone takes over the inactive flag, so it must be switched on before its component
        // counts as active.
        Assert.False(clone.ActiveSelf);
        clone.SetActive(true);
        Assert.True(clone.GetComponent<Holder>()!.IsActiveAndEnabled);
        // The template holds a Holder too, so this also shows that the search passes over
        // templates.
        Assert.Same(clone.GetComponent<Holder>(), host.Runtime.FindActive<Holder>());
    }
}
