using Engine;
using Engine.Devices;
using Engine.Hosting;

namespace Tarn.Tests.app;

/// <summary>
/// A headless runtime with loaded saved data and a device clock the test sets; opened addresses
/// are collected instead of reaching a browser.
/// </summary>
public sealed class AppRig : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    public AppRig(float frameTime = 0.05f)
    {
        Host = new HeadlessHost(frameTime: frameTime);
        Device.NowOverride = Start;
        Device.OpenUrlCapture = Opened.Add;
        GameData.Ins.LoadLocal();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public List<string> Opened { get; } = new();

    public DateTime Now
    {
        get => Device.NowOverride ?? Start;
        set => Device.NowOverride = value;
    }

    public void Advance(TimeSpan by) => Now += by;

    public IEnumerable<string> Warnings => Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message);

    public void Dispose()
    {
        Host.Dispose();
        Device.ResetOverrides();
    }
}
