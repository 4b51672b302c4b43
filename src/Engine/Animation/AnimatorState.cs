namespace Engine.Animation;

/// <summary>A named state of an animator layer: the clip it plays, how fast, and where it goes when the clip ends.</summary>
public sealed class AnimatorState
{
    private string m_name = "";
    private float m_speed = 1f;

    public AnimatorState(string name, AnimationClip? clip, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name
    {
        get => m_name;
        set
        {
            m_name = value ?? "";
            NameHash = Animator.StringToHash(m_name);
        }
    }

    public int NameHash { get; private set; }

    /// <summary>The clip played; a state without one is empty and ends at once.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Playback rate; 0 holds the first pose. Clips do not play backwards.</summary>
    public float Speed
    {
        get => m_speed;
        set
        {
            if (float.IsFinite(value) && value >= 0) m_speed = value;
            else Log.Warning($"Animator state '{m_name}' was given the speed {value}; it keeps {m_speed}.");
        }
    }

    /// <summary>The state to go to once the clip has played through once; null stays here.</summary>
    public string? ExitTo { get; set; }

    /// <summary>Seconds one pass of the state takes at its speed.</summary>
    public float Length
    {
        get
        {
            var clipLength = Clip?.Length ?? 0f;
            return m_speed > 0 ? clipLength / m_speed : clipLength;
        }
    }

    public override string ToString() => m_name;
}
