using System.Security;

namespace Engine.Storage;

internal static class StorageErrors
{
    /// <summary>Failures the file system can hand us at any time; the store turns these into warnings, never crashes.</summary>
    public static bool IsFileSystemFailure(Exception exception) =>
        exception is IOException
            or UnauthorizedAccessException
            or SecurityException
            or NotSupportedException
            or ArgumentException;
}
