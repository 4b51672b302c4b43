using System.Diagnostics.CodeAnalysis;

namespace Engine;

public static class Presence
{
    /// <summary>
    /// The one presence test: false for a null reference and for an object or component that
    /// the runtime has removed. An object whose destruction is pending still exists until the
    /// end of the frame.
    /// </summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && !obj.m_removed;
}
