using System.Numerics;

namespace Tarn.Brawlet;

public static class Direction
{
    /// <summary>The unit vector along v, or zero when v is 1e-5 long or shorter.</summary>
    public static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }
}
