/*
 * Holds a damage field for derived types; it cannot be instantiated itself.
 */
namespace Engine.Tests.Json;

public abstract class Weapon
{
    public int damage;
}
