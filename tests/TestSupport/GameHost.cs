using Engine.Devices;
using Engine.Hosting;
using Engine.UI;
using Tarn.Brawlet.Content;

namespace Brawlet.TestSupport;

/// <summary>
/// A fresh headless runtime with the real game scene loaded and its first frame run. Its store
/// lives in a folder of its own, or in the given one, which then outlives it (for a later launch).
/// Every frame also checks that what the UI did not lay out or hit-test again would have come
/// out the same; disposing it fails the test if something did not.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly TempFolder? m_ownFolder;

    public GameHost(int seed = 7, string? folder = null)
    {
        if (folder is null)
        {
            m_ownFolder = new TempFolder();
            folder = m_ownFolder.Path;
        }
        Directory.CreateDirectory(folder);
        // The daily reward and its clock read the device clock; a test may set its own first.
        Device.NowOverride ??= Noon;
        Host = new HeadlessHost(seed, storePath: Path.Combine(folder, Engine.Storage.KeyValueStore.FileName));
        Host.Runtime.System<CanvasSystem>().CheckSkippedWork = true;
        GameBoot.StartDetached(Host.Runtime);
        Host.Step();
    }

    /// <summary>The device's local time in every game test that does not set its own.</summary>
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        var unnoticed = Host.Runtime.System<CanvasSystem>().UnnoticedChanges;
        Host.Dispose();
        m_ownFolder?.Dispose();
        if (unnoticed > 0)
            throw new InvalidOperationException($"{unnoticed} UI changes went unnoticed: the log names the canvases.");
    }
}
