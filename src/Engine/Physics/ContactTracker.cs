using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// Turns the solver's per-fixture begin/end reports into one OnContact or OnOverlap per pair of
/// collider objects per begin. Begins are collected during the step and delivered after it in
/// creation order of the objects; a pair is forgotten only once it has no touching fixtures left
/// after a step or a removal, so rebuilding a fixture in place does not report a new begin.
/// </summary>
internal sealed class ContactTracker
{
    private readonly record struct Pair(SceneObject First, SceneObject Second, bool Trigger);

    /// <summary>A begin to deliver; the body objects hear about their child colliders too.</summary>
    private readonly record struct Begin(Pair Pair, SceneObject? FirstBody, SceneObject? SecondBody);

    /// <summary>Pairs match by their objects; the hash comes from the objects' creation numbers, read for the order anyway.</summary>
    private sealed class PairComparer : IEqualityComparer<Pair>
    {
        public bool Equals(Pair a, Pair b) => ReferenceEquals(a.First, b.First) && ReferenceEquals(a.Second, b.Second) && a.Trigger == b.Trigger;
        public int GetHashCode(Pair pair) => HashCode.Combine(pair.First.m_order, pair.Second.m_order, pair.Trigger);
    }

    private readonly Dictionary<Pair, int> m_touching = new(new PairComparer());
    private readonly List<Pair> m_apart = new();
    private List<Begin> m_begins = new();
    private List<Begin> m_delivering = new();
    private static readonly Comparison<Begin> s_inOrder = static (a, b) => Compare(a.Pair, b.Pair);
    // Callbacks may add or remove components, so each object's list is copied before it is called; the copies are kept.
    private readonly Stack<List<Component>> m_spareLists = new();

    public bool OnBegin(Contact contact)
    {
        if (PairOf(contact) is not var (pair, first, second)) return true;
        ref var touching = ref CollectionsMarshal.GetValueRefOrAddDefault(m_touching, pair, out var known);
        touching++;
        if (!known) m_begins.Add(new Begin(pair, BodyObject(first), BodyObject(second)));
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (PairOf(contact) is not var (pair, _, _)) return;
        ref var touching = ref CollectionsMarshal.GetValueRefOrNullRef(m_touching, pair);
        if (Unsafe.IsNullRef(ref touching)) return;
        touching--;
        if (touching == 0) m_apart.Add(pair);
    }

    /// <summary>Drops pairs that stopped touching, so that touching again is a new begin.</summary>
    public void ForgetSeparated()
    {
        // One lookup each: a pair that began touching again after it ended goes straight back.
        foreach (var pair in m_apart)
            if (m_touching.Remove(pair, out var count) && count > 0)
                m_touching[pair] = count;
        m_apart.Clear();
    }

    public void Deliver()
    {
        if (m_begins.Count == 0) return;
        // Begins reported while these are delivered wait for the next delivery, as before.
        (m_begins, m_delivering) = (m_delivering, m_begins);
        m_delivering.Sort(s_inOrder);
        foreach (var begin in m_delivering)
        {
            var pair = begin.Pair;
            DeliverSide(pair.First, begin.FirstBody, pair.Second, pair.Trigger);
            DeliverSide(pair.Second, begin.SecondBody, pair.First, pair.Trigger);
        }
        m_delivering.Clear();
    }

    private static (Pair Pair, Collider2D First, Collider2D Second)? PairOf(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return null;
        var (first, second) = a.SceneObject.m_order <= b.SceneObject.m_order ? (a, b) : (b, a);
        // The fixture's own flag, not the collider's: a fixture being replaced after IsTrigger changed ends as what it was.
        var trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        return (new Pair(first.SceneObject, second.SceneObject, trigger), first, second);
    }

    private static SceneObject? BodyObject(Collider2D collider) => collider.m_attachment?.Rigidbody?.SceneObject;

    private static int Compare(Pair a, Pair b)
    {
        var byFirst = a.First.m_order.CompareTo(b.First.m_order);
        if (byFirst != 0) return byFirst;
        var bySecond = a.Second.m_order.CompareTo(b.Second.m_order);
        return bySecond != 0 ? bySecond : a.Trigger.CompareTo(b.Trigger);
    }

    private void DeliverSide(SceneObject target, SceneObject? body, SceneObject other, bool trigger)
    {
        Notify(target, other, trigger);
        if (body is not null && body != target) Notify(body, other, trigger);
    }

    private void Notify(SceneObject target, SceneObject other, bool trigger)
    {
        // Only components whose type has the hook are listed and called: the others' hooks are empty.
        var hooks = target.ComponentHooks;
        if (!(trigger ? hooks.Overlap : hooks.Contact)) return;
        var components = m_spareLists.TryPop(out var spare) ? spare : new List<Component>();
        foreach (var c in target.m_components)
            if (trigger ? c.m_hooks.Overlap : c.m_hooks.Contact) components.Add(c);
        foreach (var c in components)
        {
            // Checked per call: an earlier callback may have switched this one off.
            if (!c.m_active || c.m_removed) continue;
            try
            {
                if (trigger) c.OnOverlap(other);
                else c.OnContact(other);
            }
            catch (Exception e)
            {
                Hooks.Report(c, trigger ? nameof(Component.OnOverlap) : nameof(Component.OnContact), e);
            }
        }
        components.Clear();
        m_spareLists.Push(components);
    }
}
