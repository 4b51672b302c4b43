namespace Engine.Storage;

/// <summary>What a store file held: the usable entries in file order, and the keys that had to be dropped.</summary>
internal sealed record StoreFileContents(
    IReadOnlyList<KeyValuePair<string, StoreValue>> Entries,
    IReadOnlyList<string> SkippedKeys);
