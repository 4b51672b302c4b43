using System.Runtime.ExceptionServices;
using Engine;
using Engine.Devices;
using Engine.Hosting;

namespace Brawlet.Desktop;

/// <summary>
/// Makes the runtime and builds the game (designer data, templates, the first scene) on a thread of
/// its own while the main thread opens the window, which takes about as long. The main thread gets
/// the remembered window size as soon as the store is read and touches nothing of the runtime until
/// <see cref="Wait"/> has returned; building calls no Raylib and plays no sound, so the two share
/// nothing but the log. From then on the runtime is the main thread's alone.
/// </summary>
internal sealed class BootThread
{
    // As deep as the main thread's: building clones whole template hierarchies.
    private const int StackBytes = 8 << 20;

    private readonly Thread m_thread;
    private readonly TaskCompletionSource<WindowSettings> m_window = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Runtime? m_runtime;
    private bool m_booted;
    private ExceptionDispatchInfo? m_fault;

    public BootThread(Func<Runtime> makeRuntime, int scene)
    {
        m_thread = new Thread(() => Build(makeRuntime, scene), StackBytes) { Name = "Game build", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>The window as the store remembers it; waits until the store is read. The default size when no runtime could be made.</summary>
    public WindowSettings RememberedWindow() => m_window.Task.GetAwaiter().GetResult();

    /// <summary>
    /// Waits until the game is built and gives its runtime; <paramref name="booted"/> is false when
    /// building the scene failed (the player has been told). A fault in making the runtime itself
    /// goes on from here, on the main thread, as it did before there was a second thread.
    /// </summary>
    public Runtime Wait(out bool booted)
    {
        m_thread.Join();
        m_fault?.Throw();
        booted = m_booted;
        return m_runtime!;
    }

    private void Build(Func<Runtime> makeRuntime, int scene)
    {
        try
        {
            m_runtime = makeRuntime();
        }
        catch (Exception e)
        {
            m_fault = ExceptionDispatchInfo.Capture(e);
            m_window.SetResult(WindowSettings.Default);
            return;
        }
        StartupTrace.Mark("runtime");
        m_window.SetResult(WindowSettings.Load(m_runtime.Store));
        // The first frame asks whether the network is there; reading the interfaces takes a while the first time.
        Device.PrefetchNetworkReachability();
        HostSystems.Create(m_runtime);
        m_booted = HostSession.TryBoot(m_runtime, scene);
        StartupTrace.Mark("scene");
    }
}
