using System.Numerics;

namespace Engine.Physics;

/// <summary>Physics queries and the layer matrix for component code; forwards to the runtime's PhysicsWorld.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static PhysicsWorld World => Runtime.Current.System<PhysicsWorld>();

    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = AllLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers) =>
        World.OverlapCircleAll(center, radius, layerMask);

    public static void SetLayerCollision(int a, int b, bool collide) => World.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => World.GetLayerCollision(a, b);
}
