namespace Tarn.Brawlet;

/// <summary>The side a damage dealer hurts.</summary>
public enum DamageTo
{
    PLAYER = 0,
    AI = 1,
    ALL = 2,
    NONE = 3,
}
