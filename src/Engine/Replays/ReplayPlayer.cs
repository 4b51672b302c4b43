namespace Engine.Replays;

/// <summary>Feeds a replay's frames back into the runtime, one per tick, in the order they were recorded.</summary>
public sealed class ReplayPlayer(ReplayFile replay)
{
    private int m_next;

    public ReplayFile Replay => replay;
    public bool Finished => m_next >= replay.Frames.Count;
    public int FramesPlayed => m_next;

    /// <summary>Puts the next frame's input into the runtime and gives its time step; false when every frame has been played.</summary>
    public bool TryNext(Runtime runtime, out float deltaTime)
    {
        if (Finished)
        {
            deltaTime = 0f;
            return false;
        }
        var frame = replay.Frames[m_next++];
        frame.Apply(runtime);
        replay.Start.AdvanceClock(runtime.Clock.RealTime);
        deltaTime = frame.DeltaTime;
        return true;
    }

    /// <summary>Runs every remaining frame, as fast as the machine goes.</summary>
    public void PlayToEnd(Runtime runtime)
    {
        while (TryNext(runtime, out var deltaTime)) runtime.Tick(deltaTime);
    }
}
