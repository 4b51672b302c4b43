/*
 * Runs an iterator in slices. RoutineScheduler takes the first step at start, then once per frame
 * asks IsWaitOver and calls Step if the wait has ended. Step runs up to a yield that is not itself
 * an iterator and records what to wait for.
 */
using System.Collections;

namespace Engine;

/// <summary>A resumable routine owned by a component; yields null to wait one frame.</summary>
[NotCloned]
public sealed class Routine
{
    private readonly Stack<IEnumerator> m_stack = new();
    private object? m_wait;
    private double m_deadline;
    private long m_waitFrame;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        m_stack.Push(steps);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    /// <summary>
    /// A routine that stops itself still runs on to its next yield.
    /// </summary>
    internal void Stop() => IsDone = true;

    internal bool IsWaitOver(Clock clock)
    {
        // Even a zero-second wait costs a frame: a yield in frame 10 can resume from frame 11.
        if (clock.FrameCount <= m_waitFrame) return false;
        return m_wait switch
        {
            WaitSeconds => clock.ScaledTime >= m_deadline,
            WaitRealSeconds => clock.RealTime >= m_deadline,
            Routine other => other.IsDone,
            _ => true,
        };
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Step(Clock clock)
    {
        while (!IsDone && m_stack.Count > 0)
        {
            var top = m_stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                Log.Error($"Routine of {Owner.GetType().Name} on '{Owner.SceneObject.Name}' failed: {e}");
                // Ends the outer iterators on the stack too; they get no chance to catch it.
                IsDone = true;
                return;
            }
            if (!more)
            {
                // The iterator that yielded this one goes on within the same call.
                m_stack.Pop();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                m_stack.Push(nested);
                continue;
            }
            m_wait = yielded;
            m_waitFrame = clock.FrameCount;
            m_deadline = yielded switch
            {
                WaitSeconds s => clock.ScaledTime + s.Seconds,
                WaitRealSeconds r => clock.RealTime + r.Seconds,
                _ => 0,
            };
            return;
        }
        IsDone = true;
    }
}
