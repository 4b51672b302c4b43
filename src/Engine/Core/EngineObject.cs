namespace Engine;

/// <summary>Base of scene objects and components: something the runtime can destroy.</summary>
public abstract class EngineObject
{
    internal bool m_destroyRequested;
    internal bool m_removed;

    /// <summary>True once destruction has been requested; the object is removed at the end of the frame.</summary>
    public bool IsDestroyed => m_destroyRequested || m_removed;

    /// <summary>True once the end-of-frame removal has happened: from then on every presence test fails.</summary>
    public bool IsRemoved => m_removed;
}
