using System.Numerics;

namespace Tarn.Brawlet.Tests.Flow;

/// <summary>One enemy Init as the waves made it: which kind, where, and when in scaled time.</summary>
internal readonly record struct Arrival(string Kind, Vector2 Position, double At);
