namespace Brawlet.ArtGen;

/// <summary>Seeded value noise that repeats over a tile, so textures made from it tile without seams.</summary>
internal static class Noise
{
    /// <summary>A repeatable pseudo-random number in 0..1 for a pair of integers and a seed.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }

    /// <summary>Smooth noise in 0..1 with lattice cells of cellSize pixels, repeating every tileSize pixels.</summary>
    public static float Smooth(float x, float y, int cellSize, int tileSize, int seed)
    {
        var period = Math.Max(tileSize / cellSize, 1);
        var fx = x / cellSize;
        var fy = y / cellSize;
        var ix = (int)MathF.Floor(fx);
        var iy = (int)MathF.Floor(fy);
        var tx = Ease(fx - ix);
        var ty = Ease(fy - iy);
        float Corner(int dx, int dy) => Hash(Mod(ix + dx, period), Mod(iy + dy, period), seed);
        var top = Corner(0, 0) + (Corner(1, 0) - Corner(0, 0)) * tx;
        var bottom = Corner(0, 1) + (Corner(1, 1) - Corner(0, 1)) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>Several octaves of smooth noise from coarse to fine, in 0..1.</summary>
    public static float Layered(float x, float y, int coarsestCell, int tileSize, int octaves, int seed)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        var cell = coarsestCell;
        for (var i = 0; i < octaves && cell >= 1; i++, cell /= 2, weight *= 0.5f)
        {
            sum += Smooth(x, y, cell, tileSize, seed + i * 101) * weight;
            total += weight;
        }
        return total > 0 ? sum / total : 0.5f;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static int Mod(int value, int period) => ((value % period) + period) % period;
}
