namespace Engine.Replays;

/// <summary>
/// Keeps every frame's input of a game being played, to write it as a replay at the end. Call
/// <see cref="Capture"/> after the host has read its devices and before the frame runs.
/// </summary>
public sealed class ReplayRecorder(string build, ReplayStart start)
{
    private readonly List<ReplayFrame> m_frames = new();
    private bool m_full;

    public ReplayStart Start => start;
    public int FrameCount => m_frames.Count;

    public void Capture(Runtime runtime, float deltaTime)
    {
        start.AdvanceClock(runtime.Clock.RealTime);
        if (m_frames.Count < ReplayFile.MaxFrames)
        {
            m_frames.Add(ReplayFrame.Capture(runtime, deltaTime));
            return;
        }
        if (m_full) return;
        m_full = true;
        Log.Warning($"The replay holds the first {ReplayFile.MaxFrames} frames only; later ones are not recorded.");
    }

    public ReplayFile ToFile() => new(build, start, m_frames);
}
