using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost pointer target under a window point: the one painted last, so the highest
/// canvas first and within a canvas the deepest and latest in the hierarchy. Parts of children
/// cut away by a rectangle mask cannot be hit.
/// </summary>
internal static class UIRaycast
{
    // The walk's path from the canvas down, with the world matrices worked out along it so far: a
    // node's is its local one times its parent's, the same product its own WorldMatrix makes, but
    // made once per node and only for nodes that take hits or mask (and the way down to them).
    // One walk runs at a time, on the main thread, so the buffers are shared and only ever grow.
    private static Transform[] s_path = new Transform[16];
    private static Matrix3x2[] s_worlds = new Matrix3x2[16];
    private static int s_known;

    public static Graphic? Topmost(IReadOnlyList<Canvas> paintOrder, Vector2 screenPoint)
    {
        for (var i = paintOrder.Count - 1; i >= 0; i--)
        {
            var canvas = paintOrder[i];
            Graphic? hit = null;
            s_known = 0;
            Walk(canvas.Transform, 0, canvas.ScreenToCanvas(screenPoint), ref hit);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Walk(Transform node, int depth, Vector2 point, ref Graphic? hit)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        Enter(node, depth);
        var local = point;
        var localKnown = false;
        // One pass over the components finds the graphics hit and the object's mask (its first one, as GetComponent finds it).
        RectMask? mask = null;
        foreach (var component in obj.m_components)
        {
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true, RectTransform: { } rect } graphic &&
                rect.ContainsLocal(LocalPoint(depth, point, ref local, ref localKnown)))
                hit = graphic;
            else if (mask is null && component is RectMask { m_removed: false } first)
                mask = first;
        }
        if (node is RectTransform own && mask is { IsActiveAndEnabled: true } && !own.ContainsLocal(LocalPoint(depth, point, ref local, ref localKnown))) return;
        foreach (var child in node.m_children) Walk(child, depth + 1, point, ref hit);
    }

    /// <summary>Puts a node on the path; matrices worked out for its depth and below belonged to another node.</summary>
    private static void Enter(Transform node, int depth)
    {
        if (depth == s_path.Length)
        {
            Array.Resize(ref s_path, depth * 2);
            Array.Resize(ref s_worlds, depth * 2);
        }
        s_path[depth] = node;
        if (s_known > depth) s_known = depth;
    }

    /// <summary>The point in the node's own space, as its InverseTransformPoint gives it; worked out once per node.</summary>
    private static Vector2 LocalPoint(int depth, Vector2 point, ref Vector2 local, ref bool known)
    {
        if (known) return local;
        known = true;
        for (; s_known <= depth; s_known++)
            s_worlds[s_known] = s_known == 0 ? s_path[0].LocalMatrix : s_path[s_known].LocalMatrix * s_worlds[s_known - 1];
        local = Matrix3x2.Invert(s_worlds[depth], out var inverse) ? Vector2.Transform(point, inverse) : point;
        return local;
    }
}
