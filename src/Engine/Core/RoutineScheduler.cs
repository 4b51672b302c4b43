using System.Collections;

namespace Engine;

/// <summary>Owns every running routine and resumes them once per frame in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly Runtime m_runtime;
    private readonly List<Routine> m_routines = new();

    internal RoutineScheduler(Runtime runtime) => m_runtime = runtime;

    public int Count => m_routines.Count(r => !r.IsDone);

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.m_active)
        {
            // An inactive component cannot run routines; the handle is born finished.
            routine.Stop();
            return routine;
        }
        m_routines.Add(routine);
        routine.Step(m_runtime.Clock);
        return routine;
    }

    internal void Stop(Routine? routine) => routine?.Stop();

    internal void StopAll(Component owner)
    {
        foreach (var r in m_routines)
            if (r.Owner == owner) r.Stop();
    }

    internal void ResumeDue()
    {
        var count = m_routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = m_routines[i];
            if (!r.IsDone && r.IsWaitOver(m_runtime.Clock)) r.Step(m_runtime.Clock);
        }
        m_routines.RemoveAll(r => r.IsDone);
    }
}
