/*
 * Clones a scene object tree in two passes that share one identity map from each source object to
 * its copy. CopyHierarchy first creates the objects and bare component instances and enters them
 * in the map; CopyAllFields then fills the fields, so a reference to any mapped object, even one
 * later in the tree, finds its copy. CloneValue decides for each value whether it is shared,
 * remapped or copied deeply. The map belongs to one Clone call, while the reflected field lists
 * are cached per type for all calls.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Copies a scene object hierarchy field by field. References into the copied hierarchy point
/// at the copies; data assets and outside objects stay shared; plain records and lists are
/// copied so that clones never share mutable designer rows.
/// </summary>
internal sealed class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    private readonly Dictionary<object, object> m_map = new(ReferenceEqualityComparer.Instance);

    public static SceneObject Clone(Runtime runtime, SceneObject template, Vector2 position, float rotation, Transform? parent)
    {
        var cloner = new Cloner();
        // The deferral spans both passes and the placement, so fields, position, rotation and
        // parent are set before it is disposed.
        using (runtime.Lifecycle.Defer())
        {
            var root = cloner.CopyHierarchy(template, null);
            cloner.CopyAllFields(template);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            if (parent is not null) root.Transform.SetParent(parent, true);
            return root;
        }
    }

    /// <summary>
    /// Works parent first and returns the copy of the object it was given, which for the outermost
    /// call is the clone's root.
    /// </summary>
    private SceneObject CopyHierarchy(SceneObject source, Transform? parent)
    {
        var copy = SceneObject.CreateCopyShell(source, parent);
        m_map[source] = copy;
        m_map[source.Transform] = copy.Transform;
        foreach (var c in source.m_components)
        {
            // The shell already brought its own Transform, mapped above. CopyAllFields must skip
            // by this same test, because its map lookup throws for a component that was not mapped
            // here.
            if (c is Transform || c.m_removed) continue;
            var instance = (Component)(Activator.CreateInstance(c.GetType(), nonPublic: true)
                                       ?? RuntimeHelpers.GetUninitializedObject(c.GetType()));
            m_map[c] = instance;
        }
        foreach (var child in source.Transform.m_children)
            CopyHierarchy(child.SceneObject, copy.Transform);
        return copy;
    }

    private void CopyAllFields(SceneObject source)
    {
        var copy = (SceneObject)m_map[source];
        CopyFields(source.Transform, copy.Transform);
        foreach (var c in source.m_components)
        {
            if (c is Transform || c.m_removed) continue;
            var instance = (Component)m_map[c];
            CopyFields(c, instance);
            // FieldsOf stops before Component, so this flag is not among the copied fields and is
            // carried over by hand before the component is added.
            instance.m_enabled = c.m_enabled;
            copy.AddComponent(instance);
        }
        copy.Transform.Cloned();
        foreach (var child in source.Transform.m_children)
            CopyAllFields(child.SceneObject);
    }

    private void CopyFields(object source, object target)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            var value = f.GetValue(source);
            // A readonly field keeps what the clone's constructor made, except hooks, whose bound listeners are designer data.
            if (f.IsInitOnly && value is not EventHookBase) continue;
            f.SetValue(target, CloneValue(value));
        }
    }

    /// <summary>Instance fields of the type and its bases below the runtime's own base classes.</summary>
    private static FieldInfo[] FieldsOf(Type type)
    {
        if (s_fields.TryGetValue(type, out var cached)) return cached;
        var list = new List<FieldInfo>();
        // Reflection does not return a base type's private fields, so each level is asked for its
        // own declared fields; DeclaredOnly keeps inherited ones from being listed twice.
        for (var t = type; t is not null && t != typeof(Component) && t != typeof(EngineObject) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.IsDefined(typeof(NotClonedAttribute)))
                    list.Add(f);
        var fields = list.ToArray();
        s_fields[type] = fields;
        return fields;
    }

    /// <summary>
    /// The order of the tests matters: assets and engine objects must be settled before the general
    /// record copy at the end, which would otherwise duplicate them.
    /// </summary>
    private object? CloneValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case string or DataAsset:
                return value;
            case EngineObject engineObject:
                // An engine object missing from the map lies outside the template and stays
                // shared.
                return m_map.TryGetValue(engineObject, out var mapped) ? mapped : engineObject;
            case Delegate d:
                return RemapDelegate(d);
        }

        var type = value.GetType();
        // Structs are taken whole, without a walk through their fields.
        if (type.IsPrimitive || type.IsEnum || type.IsValueType) return value;
        if (type.IsDefined(typeof(NotClonedAttribute), true)) return null;
        // Two fields holding one list get one copied list. Cycles end here too, since every branch
        // below enters its copy in the map before filling it.
        if (m_map.TryGetValue(value, out var done)) return done;

        switch (value)
        {
            case EventHookBase hook:
            {
                var copy = (EventHookBase)Activator.CreateInstance(type)!;
                m_map[value] = copy;
                // The hook receives CloneValue itself, so what it passes through resolves against
                // the same map.
                copy.CopyBoundFrom(hook, CloneValue);
                return copy;
            }
            case Array array:
            {
                var copy = Array.CreateInstance(type.GetElementType()!, array.Length);
                m_map[value] = copy;
                for (var i = 0; i < array.Length; i++) copy.SetValue(CloneValue(array.GetValue(i)), i);
                return copy;
            }
            case IList list when type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                m_map[value] = copy;
                foreach (var item in list) copy.Add(CloneValue(item));
                return copy;
            }
        }

        // Framework collections and services are shared; the game's own plain records are copied.
        if (type.Namespace is { } ns && (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))) return value;
        // No constructor runs, so a record type needs no parameterless one.
        var record = RuntimeHelpers.GetUninitializedObject(type);
        m_map[value] = record;
        CopyFields(value, record);
        return record;
    }

    /// <summary>
    /// Rebinds each listener separately. With one listener on a cloned component and one on an
    /// outside object, the first moves to the copy and the second is kept, in the same order.
    /// </summary>
    private Delegate RemapDelegate(Delegate d)
    {
        var parts = d.GetInvocationList();
        var remapped = new Delegate[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i];
            remapped[i] = part.Target is EngineObject target && m_map.TryGetValue(target, out var newTarget)
                ? Delegate.CreateDelegate(part.GetType(), newTarget, part.Method)
                : part;
        }
        return Delegate.Combine(remapped)!;
    }
}
