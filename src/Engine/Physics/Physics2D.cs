using System.Numerics;

namespace Engine.Physics;

/// <summary>Physics queries and the layer matrix for component code; forwards to the runtime's PhysicsWorld.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>Colliders on this layer meet others as usual but are passed by ray queries that name no layers.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>What a ray query sees when it names no layers: every layer but the ignore-raycast one.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private static PhysicsWorld World => Runtime.Current.System<PhysicsWorld>();

    public static RaycastHit2D? Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = DefaultRaycastLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static List<RaycastHit2D> RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, distance, layerMask);

    /// <summary>Fills the caller's list with the hits, nearest first; for code that casts every frame.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, float distance, List<RaycastHit2D> results, int layerMask = DefaultRaycastLayers) =>
        World.RaycastAll(origin, direction, distance, results, layerMask);

    public static List<Collider2D> OverlapCircleAll(Vector2 center, float radius, int layerMask = AllLayers) =>
        World.OverlapCircleAll(center, radius, layerMask);

    /// <summary>Fills the caller's list with the colliders, in creation order; for code that looks every step.</summary>
    public static int OverlapCircleAll(Vector2 center, float radius, List<Collider2D> results, int layerMask = AllLayers) =>
        World.OverlapCircleAll(center, radius, results, layerMask);

    /// <summary>The accepted collider in a circle nearest its centre, ties to the earliest created; for searches every step.</summary>
    public static Collider2D? OverlapCircleNearest(Vector2 center, float radius, Predicate<Collider2D> accept, int layerMask = AllLayers) =>
        World.OverlapCircleNearest(center, radius, accept, layerMask);

    /// <summary>The collider in a circle whose object has the tag nearest its centre, ties to the earliest created; for searches every step.</summary>
    public static Collider2D? OverlapCircleNearest(Vector2 center, float radius, string tag, int layerMask = AllLayers) =>
        World.OverlapCircleNearest(center, radius, tag, layerMask);

    /// <summary>Velocity iterations the solver runs each step.</summary>
    public static int VelocityIterations => World.VelocityIterations;

    /// <summary>Position iterations the solver runs each step.</summary>
    public static int PositionIterations => World.PositionIterations;

    /// <summary>The solver's iterations per step, a setting of the whole world; counts outside 1..100 give the library's, with a warning.</summary>
    public static void SetSolverIterations(int velocity, int position) => World.SetSolverIterations(velocity, position);

    public static void SetLayerCollision(int a, int b, bool collide) => World.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => World.GetLayerCollision(a, b);
}
