using Engine;
using Engine.Devices;
using Engine.Hosting;

namespace Brawlet.Desktop;

/// <summary>
/// Makes the runtime and builds the game (designer data, templates, the first scene) on a thread of
/// its own while the main thread opens the window, which takes about as long. The main thread gets
/// the remembered window size as soon as the store is read and touches nothing of the runtime until
/// <see cref="Wait"/> has returned; building calls no Raylib and plays no sound, so the two share
/// nothing but the log. From then on the runtime is the main thread's alone. Whatever fails on this
/// thread is handed to the main thread, which logs it in one line and ends the start cleanly.
/// </summary>
internal sealed class BootThread
{
    // As deep as the main thread's: building clones whole template hierarchies.
    private const int StackBytes = 8 << 20;

    private readonly Thread m_thread;
    private readonly TaskCompletionSource<WindowSettings> m_window = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Runtime? m_runtime;
    private bool m_booted;
    private Exception? m_fault;

    public BootThread(Func<Runtime> makeRuntime, int scene)
    {
        m_thread = new Thread(() => Build(makeRuntime, scene), StackBytes) { Name = "Game build", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>The window as the store remembers it; waits until the store is read. The default size when no runtime could be made.</summary>
    public WindowSettings RememberedWindow() => m_window.Task.GetAwaiter().GetResult();

    /// <summary>
    /// Waits until the game is built and gives its runtime; <paramref name="booted"/> is false when
    /// building the scene failed (the player has been told). Null when the runtime or the host's
    /// systems could not be made: the fault has been logged, and there is no game to run.
    /// </summary>
    public Runtime? Wait(out bool booted)
    {
        m_thread.Join();
        booted = m_booted && m_fault is null;
        if (m_fault is null) return m_runtime;
        Log.Error($"The game could not be set up: {m_fault.Message}");
        return null;
    }

    private void Build(Func<Runtime> makeRuntime, int scene)
    {
        try
        {
            var runtime = makeRuntime();
            StartupTrace.Mark("runtime");
            m_window.SetResult(WindowSettings.Load(runtime.Store));
            // The first frame asks whether the network is there; reading the interfaces takes a while the first time.
            Device.PrefetchNetworkReachability();
            HostSystems.Create(runtime);
            m_runtime = runtime;
            m_booted = HostSession.TryBoot(runtime, scene);
            StartupTrace.Mark("scene");
        }
        catch (Exception e)
        {
            // Left to escape, it would end the process from this thread, past the main thread's clean-up.
            m_fault = e;
            m_window.TrySetResult(WindowSettings.Default);
        }
    }
}
