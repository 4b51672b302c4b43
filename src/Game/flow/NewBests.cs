namespace Tarn.Brawlet;

/// <summary>Which of a run's numbers beat the personal bests kept before it.</summary>
public readonly record struct NewBests(bool Time, bool Kills, bool Level);
