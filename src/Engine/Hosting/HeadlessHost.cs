namespace Engine.Hosting;

/// <summary>
/// Runs the runtime without a window: a fixed frame time and a seeded random source, so the
/// same inputs give the same frames. Tests and benchmarks drive the game through it.
/// </summary>
public sealed class HeadlessHost : EngineHost
{
    public const float DefaultFrameTime = 1f / 60f;

    public HeadlessHost(int seed = 1, float frameTime = DefaultFrameTime, string? storePath = null, string? contentRoot = null)
        : base(NewRuntime(seed, storePath, contentRoot)) => FrameTime = frameTime;

    public float FrameTime { get; }

    private static Runtime NewRuntime(int seed, string? storePath, string? contentRoot)
    {
        var options = new RuntimeOptions { Seed = seed, StorePath = storePath };
        if (contentRoot is not null) options = options with { ContentRoot = contentRoot };
        // Cleared before the store loads, so its warnings about the file stay for whoever reads the log.
        Log.Clear();
        return Runtime.Reset(options);
    }

    /// <summary>The clock is the fixed frame time; input is whatever the test has set.</summary>
    protected override bool TryBeginFrame(out float deltaTime)
    {
        deltaTime = FrameTime;
        return true;
    }

    /// <summary>Runs one frame.</summary>
    public void Step() => RunFrame();

    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++) RunFrame();
    }

    /// <summary>Runs frames until at least the given unscaled time has passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-4);
        Step(frames);
    }

    /// <summary>Loads a scene at once, as a host does at start-up.</summary>
    public void LoadScene(int index) => Runtime.LoadSceneNow(index);
}
