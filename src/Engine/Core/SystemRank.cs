namespace Engine;

/// <summary>
/// Where a system runs within every step of the frame. Systems run by rank, whatever order they
/// were first asked for in; systems of one rank run in the order they were added.
/// </summary>
public enum SystemRank
{
    /// <summary>Routes the pointer to widgets before any component reads it.</summary>
    Events,
    Physics,
    /// <summary>Animators move things before layout measures them.</summary>
    Animation,
    Layout,
    /// <summary>Audio, textures, text measures, drawing and screenshots: they hold no frame work of their own.</summary>
    Services,
    /// <summary>Systems from above the engine (content, tests).</summary>
    Others,
    /// <summary>Reads the frame's counters after everything else has run.</summary>
    Overlay,
}
