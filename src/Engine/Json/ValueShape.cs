namespace Engine.Json;

/// <summary>How a field type is written to and read from a record's JSON.</summary>
internal enum ValueShape
{
    Unsupported,
    Boolean,
    Text,
    Integer,
    Single,
    Double,
    Enum,
    Record,
    Array,
    List,
}
