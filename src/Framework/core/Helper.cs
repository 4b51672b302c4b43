using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Devices;

namespace Tarn;

/// <summary>Small shared operations on transforms and identifiers, and the per-level scaling factor.</summary>
public static partial class Helper
{
    /// <summary>Seconds since 1970 followed by two random draws below one million, in plain decimal.</summary>
    public static string GenerateUID()
    {
        var seconds = (int)(Device.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        var first = Rand.Range(0, 1000000);
        var second = Rand.Range(0, 1000000);
        return seconds.ToString(CultureInfo.InvariantCulture) +
               first.ToString(CultureInfo.InvariantCulture) +
               second.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Puts <paramref name="obj"/> under <paramref name="root"/> at its origin, unrotated, with the given scale.</summary>
    public static void AssignToRoot(Transform? root, Transform? obj, Vector2 scale)
    {
        if (!obj.Exists()) return;
        obj.SetParent(root.Exists() ? root : null, true);
        obj.LocalPosition = Vector2.Zero;
        obj.LocalScale = scale;
        obj.LocalRotation = 0f;
    }

    /// <summary>Destroys every child of <paramref name="root"/>; removal happens at the end of the frame, so indices stay valid.</summary>
    public static void ClearChilds(Transform? root)
    {
        if (!root.Exists()) return;
        var count = root.ChildCount;
        for (var i = 0; i < count; i++)
        {
            var child = root.GetChild(i);
            if (child.Exists()) Component.Destroy(child.SceneObject);
        }
    }

    /// <summary>The per-level factor (⌊level ÷ 2⌋ − 0.5) × 0.5 behind every upgrade rule and the enemy scaling.</summary>
    public static float UpgradeForm(int level) => (level / 2 - 0.5f) * 0.5f;
}
