namespace Engine.Hosting;

/// <summary>
/// What every host does the same way: it owns the process's runtime and runs each frame as the
/// host's input and time, the tick, the host's work after the tick, then its drawing. A host
/// replaces only those seams; the store location and content folder come with the runtime it is given.
/// </summary>
public abstract class EngineHost : IDisposable
{
    protected EngineHost(Runtime runtime) => Runtime = runtime;

    public Runtime Runtime { get; }

    /// <summary>Runs one frame; false when the host has no more frames to give (a replay played to its end).</summary>
    public bool RunFrame()
    {
        try
        {
            if (!TryBeginFrame(out var deltaTime)) return false;
            Runtime.Tick(deltaTime);
            AfterTick();
        }
        catch (Exception e) when (KeepsRunningAfterAFault)
        {
            Log.Error($"The frame failed: {e}");
        }
        Present();
        return true;
    }

    /// <summary>Clock and input seam: fills the runtime's input for the next frame and gives its unscaled time.</summary>
    protected abstract bool TryBeginFrame(out float deltaTime);

    /// <summary>Audio and drawing seam: what the host does with the frame's outcome (feeding its audio device, building its draw list).</summary>
    protected virtual void AfterTick() { }

    /// <summary>Window seam: puts the frame on screen; runs even after a failed frame, so the window stays alive.</summary>
    protected virtual void Present() { }

    /// <summary>A window logs a failed frame and goes on; a headless run lets the fault reach whoever drives it.</summary>
    protected virtual bool KeepsRunningAfterAFault => false;

    public virtual void Dispose() => Runtime.Shutdown();
}
