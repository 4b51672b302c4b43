namespace Tarn.SPM;

/// <summary>The category a pooler serves. Every request of the game uses NONE.</summary>
public enum PoolerTarget
{
    NONE = 0,
    PLAYER = 1,
    AI = 2,
    AISPAWN = 3,
    VFX = 4,
    COLLECTABLE = 5,
    OTHER = 6,
}
