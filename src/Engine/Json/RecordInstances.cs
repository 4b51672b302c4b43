/*
 * Creates default instances by reflection for both the writer and the reader, so a null nested
 * record starts from the same defaults in each direction.
 */
using System.Reflection;

namespace Engine.Json;

/// <summary>Makes the empty instance a null nested record is written as and read into.</summary>
internal static class RecordInstances
{
    public static bool TryCreate(Type type, out object? instance)
    {
        instance = null;
        if (type.IsValueType)
        {
            // Gives null for a Nullable type, which then counts as failure.
            instance = Activator.CreateInstance(type);
            return instance is not null;
        }
        // Non-public parameterless constructors count too; a class with none is refused without a
        // warning.
        var constructor = type.GetConstructor(
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (constructor is null)
            return false;
        try
        {
            instance = constructor.Invoke(null);
            return true;
        }
        catch (TargetInvocationException e)
        {
            Log.Warning($"RecordJson: could not create a {type.Name}: {e.InnerException?.Message ?? e.Message}");
            return false;
        }
    }
}
