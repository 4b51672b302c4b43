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
            Walk(canvas.Transform, canvas.ScreenToCanvas(screenPoint), ref hit);
            if (hit is not null) return hit;
        }
        return null;
    }

    private static void Walk(Transform node, Vector2 point, ref Graphic? hit)
    {
        var obj = node.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        foreach (var component in obj.m_components)
            if (component is Graphic { IsActiveAndEnabled: true, RaycastTarget: true, RectTransform: { } rect } graphic && rect.Contains(point))
                hit = graphic;
        if (node is RectTransform own && UIHierarchy.HasActiveMask(obj) && !own.Contains(point)) return;
        foreach (var child in node.m_children) Walk(child, point, ref hit);
    }
}
