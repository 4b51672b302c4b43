using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Finds the topmost pointer target under a window point: the one painted last, so the highest
/// canvas first and within a canvas the deepest and latest in the hierarchy. Parts of children
/// cut away by a rectangle mask cannot be hit.
/// </summary>
internal static class UIRaycast
{
    public static Graphic? Topmost(IReadOnlyList<Canvas> paintOrder, Vector2 screenPoint)
    {
        for (var i = paintOrder.Count - 1; i >= 0; i--)
        {
            var canvas = paintOrder[i];
            Graphic? hit = null;
            var root = canvas.Transform;
            Walk(root, root.LocalMatrix, canvas.ScreenToCanvas(screenPoint), ref hit);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Each node's world matrix is its local one times its parent's, passed down the walk: the
    /// same product a node's own WorldMatrix makes, without climbing to the root for every node.
    /// </summary>
    private static void Walk(Transform node, Matrix3x2 world, Vector2 point, ref Graphic? hit)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        var local = new PointInNode(world, point);
        foreach (var component in obj.m_components)
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true, RectTransform: { } rect } graphic && rect.ContainsLocal(local.Point))
                hit = graphic;
        if (node is RectTransform own && UIHierarchy.HasActiveMask(obj) && !own.ContainsLocal(local.Point)) return;
        foreach (var child in node.m_children) Walk(child, child.LocalMatrix * world, point, ref hit);
    }

    /// <summary>The point in a node's own space, worked out on first use: most nodes take no hits.</summary>
    private struct PointInNode(Matrix3x2 world, Vector2 point)
    {
        private bool m_done;
        private Vector2 m_local;

        public Vector2 Point
        {
            get
            {
                if (m_done) return m_local;
                m_done = true;
                m_local = Matrix3x2.Invert(world, out var inverse) ? Vector2.Transform(point, inverse) : point;
                return m_local;
            }
        }
    }
}
