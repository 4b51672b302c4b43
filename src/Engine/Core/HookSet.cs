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

    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>Looked up by the hook's own parameters: a component may have methods of its own by the same name.</summary>
    private static bool Overrides(Type type, string name)
    {
        var hook = typeof(Component).GetMethod(name, AnyInstance)!;
        var method = type.GetMethod(name, AnyInstance, hook.GetParameters().Select(p => p.ParameterType).ToArray());
        return method is not null && method.GetBaseDefinition().DeclaringType != method.DeclaringType;
    }
}
