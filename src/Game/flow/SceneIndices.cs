namespace Tarn.Brawlet;

/// <summary>The scenes the game loads by number.</summary>
public static class SceneIndices
{
    /// <summary>The home screen and the fight: where the game starts, and where a run ends or is left.</summary>
    public const int Game = 0;
}
