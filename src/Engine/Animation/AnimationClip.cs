using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// A timed change of an object's look, shared by every clone that plays it. Each track is
/// optional; an empty track leaves its property alone.
/// <list type="bullet">
/// <item>Scale: the object's local scale, as an absolute value.</item>
/// <item>Position offset: added to where the object stood when the layer's position animation
/// began. A state that follows another position-animated state keeps the same base, so
/// restarts and interruptions never make the object creep; other movement during the state
/// adds on top. A state without a position track keeps the offset reached.</item>
/// <item>Alpha: the alpha channel of every <see cref="IAnimatedColor"/> component on the object.</item>
/// <item>Sprite frames: shown in turn at <see cref="FrameRate"/> on every <see cref="IAnimatedSprite"/> component on the object.</item>
/// </list>
/// </summary>
public sealed class AnimationClip : DataAsset
{
    public const float DefaultFrameRate = 12f;

    private float m_length;
    private float m_frameRate = DefaultFrameRate;

    public AnimationClip()
    {
    }

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name;
        Length = length;
        Loop = loop;
    }

    /// <summary>Duration in seconds; keys past it are never reached.</summary>
    public float Length
    {
        get => m_length;
        set
        {
            if (float.IsFinite(value) && value >= 0) m_length = value;
            else Log.Warning($"Animation clip '{Name}' was given the length {value}; it keeps {m_length}.");
        }
    }

    public bool Loop { get; set; }

    public Vector2Track Scale { get; } = new();
    public Vector2Track PositionOffset { get; } = new();
    public FloatTrack Alpha { get; } = new();
    public List<Sprite> SpriteFrames { get; } = new();

    /// <summary>Sprite frames shown per second.</summary>
    public float FrameRate
    {
        get => m_frameRate;
        set
        {
            if (float.IsFinite(value) && value > 0) m_frameRate = value;
            else Log.Warning($"Animation clip '{Name}' was given the frame rate {value}; it keeps {m_frameRate}.");
        }
    }

    /// <summary>Where in the clip a state that has run for some seconds stands: wrapped when looping, held at the end otherwise.</summary>
    public float ClipTime(float stateTime)
    {
        if (m_length <= 0) return 0f;
        if (!Loop) return Math.Clamp(stateTime, 0f, m_length);
        var wrapped = stateTime % m_length;
        return wrapped < 0 ? wrapped + m_length : wrapped;
    }

    /// <summary>The sprite frame shown at a clip time, or null without frames.</summary>
    public Sprite? FrameAt(float clipTime)
    {
        if (SpriteFrames.Count == 0) return null;
        // The small allowance keeps float error from showing the previous frame at a frame's exact start.
        var index = (int)MathF.Floor(clipTime * m_frameRate + 1e-4f);
        return SpriteFrames[Math.Clamp(index, 0, SpriteFrames.Count - 1)];
    }

    public override string ToString() => Name;
}
