using System.Diagnostics.CodeAnalysis;

namespace Engine.Rendering;

/// <summary>
/// Screenshots asked for by the game and taken by the host: the host takes the request after it
/// has painted the frame, saves the picture and reports back; the answer reaches the game at the
/// input step of the next frame. A host without a screen never takes a request.
/// </summary>
public sealed class ScreenCapture : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Services;

    private string? m_requested;
    private Action<string, bool>? m_whenDone;
    private string? m_finishedPath;
    private bool m_finishedSaved;
    private Action<string, bool>? m_finishedCall;

    public bool IsPending => m_requested is not null || m_whenDone is not null;

    /// <summary>Asks for the next painted frame to be saved at a path; one at a time, so a second ask meanwhile is refused.</summary>
    public bool Request(string path, Action<string, bool> whenDone)
    {
        if (IsPending || m_finishedCall is not null) return false;
        m_requested = path;
        m_whenDone = whenDone;
        return true;
    }

    /// <summary>For the host, after painting: the path to save this frame at, if one was asked for.</summary>
    public bool TakeRequest([NotNullWhen(true)] out string? path)
    {
        path = m_requested;
        m_requested = null;
        return path is not null;
    }

    /// <summary>For the host: the taken request has been saved, or could not be.</summary>
    public void Complete(string path, bool saved)
    {
        m_finishedCall = m_whenDone;
        m_finishedPath = path;
        m_finishedSaved = saved;
        m_whenDone = null;
    }

    public void OnInput()
    {
        var call = m_finishedCall;
        if (call is null) return;
        m_finishedCall = null;
        try
        {
            call(m_finishedPath!, m_finishedSaved);
        }
        catch (Exception e)
        {
            Log.Error($"The screenshot answer for {m_finishedPath} failed: {e}");
        }
    }
}
