/*
 * Value-type record, nested in PlayerStats as its spawn field.
 */
namespace Engine.Tests.Json;

public struct Point
{
    public float x;
    public float y;
}
