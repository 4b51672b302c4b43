namespace Engine.Storage;

/// <summary>One typed preference value; a key holds exactly one of these.</summary>
internal readonly record struct StoreValue(StoreValueKind Kind, int Int, string Text)
{
    public static StoreValue FromInt(int value) => new(StoreValueKind.Int, value, "");

    public static StoreValue FromString(string value) => new(StoreValueKind.String, 0, value);
}
