/*
 * Compares vectors by straight-line distance, so one inclusive tolerance covers both axes
 * together.
 */
using System.Numerics;

namespace Engine.Tests.Physics;

internal static class Approx
{
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
