/*
 * Assembles test objects that carry one collider, optionally with a rigid body. Circle and Box
 * both start from Place, which positions the object and adds any body before the collider exists,
 * and then set the shape and the trigger flag.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Builds the small scenes the physics tests use.</summary>
internal static class Build
{
    public static SceneObject Circle(string name, Vector2 position, float radius, RigidbodyType2D? body = null,
        bool trigger = false, Transform? parent = null)
    {
        var obj = Place(name, position, body, parent);
        var collider = obj.AddComponent<CircleCollider2D>();
        collider.Radius = radius;
        collider.IsTrigger = trigger;
        return obj;
    }

    public static SceneObject Box(string name, Vector2 position, Vector2 size, float rotation = 0f,
        RigidbodyType2D? body = null, bool trigger = false)
    {
        var obj = Place(name, position, body, null);
        obj.Transform.Rotation = rotation;
        var collider = obj.AddComponent<BoxCollider2D>();
        collider.Size = size;
        collider.IsTrigger = trigger;
        return obj;
    }

    /// <summary>
    /// With a null body no Rigidbody2D is added at all, which is how the tests make walls, posts
    /// and zones that stay put.
    /// </summary>
    private static SceneObject Place(string name, Vector2 position, RigidbodyType2D? body, Transform? parent)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.Position = position;
        if (body is { } type) obj.AddComponent<Rigidbody2D>().BodyType = type;
        return obj;
    }

    /// <summary>
    /// Returns the new component, not the object, so callers go through SceneObject to carry on
    /// with the object itself.
    /// </summary>
    public static T With<T>(this SceneObject obj) where T : Component, new() => obj.AddComponent<T>();
}
