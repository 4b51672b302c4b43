namespace Engine;

/// <summary>Marks a field, or every field of a type, that a clone starts without (run-time handles, caches).</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class | AttributeTargets.Struct, Inherited = true)]
public sealed class NotClonedAttribute : Attribute;
