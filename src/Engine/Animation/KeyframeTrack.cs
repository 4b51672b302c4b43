namespace Engine.Animation;

/// <summary>
/// One animated property: keyframes in time order with straight-line blending between them.
/// Before the first key the first value holds, after the last key the last value holds.
/// </summary>
public abstract class KeyframeTrack<T> where T : struct
{
    private readonly List<Keyframe<T>> m_keys = new();

    public IReadOnlyList<Keyframe<T>> Keys => m_keys;
    public bool IsEmpty => m_keys.Count == 0;

    /// <summary>Adds a key, kept in time order; a key at an existing time replaces it.</summary>
    public KeyframeTrack<T> Add(float time, T value)
    {
        if (!float.IsFinite(time))
        {
            Log.Warning($"A keyframe at time {time} was left out of an animation track.");
            return this;
        }
        var index = 0;
        while (index < m_keys.Count && m_keys[index].Time < time) index++;
        if (index < m_keys.Count && m_keys[index].Time == time) m_keys[index] = new Keyframe<T>(time, value);
        else m_keys.Insert(index, new Keyframe<T>(time, value));
        return this;
    }

    public void Clear() => m_keys.Clear();

    /// <summary>The track's value at a time; the default value when the track has no keys.</summary>
    public T Evaluate(float time)
    {
        if (m_keys.Count == 0) return default;
        if (time <= m_keys[0].Time) return m_keys[0].Value;
        for (var i = 1; i < m_keys.Count; i++)
        {
            var next = m_keys[i];
            if (time > next.Time) continue;
            var previous = m_keys[i - 1];
            var t = (time - previous.Time) / (next.Time - previous.Time);
            return Lerp(previous.Value, next.Value, t);
        }
        return m_keys[^1].Value;
    }

    protected abstract T Lerp(T from, T to, float t);
}
