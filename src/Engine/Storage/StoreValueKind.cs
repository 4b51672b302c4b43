/*
 * Says which field of a StoreValue counts, Int or Text.
 */
namespace Engine.Storage;

/// <summary>
/// Int comes first, so a default StoreValue is Int 0.
/// </summary>
internal enum StoreValueKind { Int, String }
