using Engine.Devices;
using Engine.Hosting;
using Tarn.Brawlet.Content;

namespace Tarn.Brawlet.Tests;

/// <summary>
/// A fresh headless runtime with the real game scene loaded and its first frame run. Its store
/// lives in a folder of its own, or in the given one, which then outlives it (for a later launch).
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly string m_folder;
    private readonly bool m_ownsFolder;

    public GameHost(int seed = 7, string? folder = null)
    {
        m_ownsFolder = folder is null;
        m_folder = folder ?? Path.Combine(Path.GetTempPath(), "brawlet-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(m_folder);
        // The daily reward and its clock read the device clock; a test may set its own first.
        Device.NowOverride ??= Noon;
        Host = new HeadlessHost(seed, storePath: Path.Combine(m_folder, "prefs.json"));
        GameBoot.StartDetached(Host.Runtime);
        Host.Step();
    }

    /// <summary>The device's local time in every game test that does not set its own.</summary>
    public static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    public HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        if (!m_ownsFolder) return;
        try { Directory.Delete(m_folder, true); }
        catch (IOException) { }
    }
}
