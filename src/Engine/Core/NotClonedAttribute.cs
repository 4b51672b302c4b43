namespace Engine;

/// <summary>Marks a field, or every field of a type, that a clone starts without (run-time handles, caches); <see cref="Cloner"/> reads it.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct, Inherited = true)]
public sealed class NotClonedAttribute : Attribute;
