/*
 * Nested record whose non-zero initial values show when a field was left alone.
 */
namespace Engine.Tests.Json;

public class DropTable
{
    public float chance = 0.5f;
    public string item = "coin";
}
