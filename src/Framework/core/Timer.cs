using System.Collections;
using Engine;

namespace Tarn;

public static class Timer
{
    /// <summary>
    /// Runs <paramref name="beforeTask"/> at once and <paramref name="task"/> after the delay, on a
    /// routine owned by <paramref name="_behaviour"/>: if that component is deactivated first, the task never runs.
    /// </summary>
    public static Routine? Schedule(Component? _behaviour, float delay, Action? task, Action? beforeTask = null, bool unscaleTime = false)
    {
        if (!_behaviour.Exists()) return null;
        return _behaviour.StartRoutine(Run(delay, task, beforeTask, unscaleTime));
    }

    private static IEnumerator Run(float delay, Action? task, Action? beforeTask, bool unscaleTime)
    {
        beforeTask?.Invoke();
        yield return unscaleTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        task?.Invoke();
    }
}
