namespace Tarn.Brawlet;

/// <summary>What one run came to: seconds survived, enemies killed, the hero's level at the end, coins picked up.</summary>
public readonly record struct RunResult(int Seconds, int Kills, int Level, int Coins);
