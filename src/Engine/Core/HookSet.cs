using System.Reflection;

namespace Engine;

/// <summary>
/// Which per-frame and contact hooks a component type overrides, so the frame and contact delivery
/// call only the components that do something.
/// </summary>
internal readonly record struct HookSet(bool Frame, bool Physics, bool Debug, bool Contact, bool Overlap)
{
    private static readonly Dictionary<Type, HookSet> s_cache = new();

    public static HookSet Of(Type type)
    {
        if (s_cache.TryGetValue(type, out var set)) return set;
        set = new HookSet(Overrides(type, nameof(Component.OnFrame)), Overrides(type, nameof(Component.OnPhysicsStep)),
            Overrides(type, nameof(Component.OnDebugDraw)), Overrides(type, nameof(Component.OnContact)),
            Overrides(type, nameof(Component.OnOverlap)));
        s_cache[type] = set;
        return set;
    }

    public HookSet Union(HookSet other) => new(Frame || other.Frame, Physics || other.Physics, Debug || other.Debug,
        Contact || other.Contact, Overlap || other.Overlap);

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
