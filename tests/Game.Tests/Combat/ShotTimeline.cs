using System.Numerics;
using Engine.Hosting;

namespace Tarn.Brawlet.Tests.Combat;

/// <summary>
/// Holds a gun's trigger frame by frame and writes down its hooks as "shot@f", "reload@f" and "done@f",
/// f counting frames from the first pull: a pull at f happens after f frames, so a reload that ends
/// during frame f and the pull right after it carry the same number.
/// </summary>
internal sealed class ShotTimeline
{
    private readonly HeadlessHost m_host;
    private readonly Weapon m_gun;
    private readonly List<string> m_events = new();
    private readonly long m_start;

    public ShotTimeline(HeadlessHost host, Weapon gun)
    {
        m_host = host;
        m_gun = gun;
        m_start = host.Runtime.Clock.FrameCount;
        gun.OnTrigger.AddListener(() => Add("shot"));
        gun.OnReload.AddListener(() => Add("reload"));
        gun.OnReloadDone.AddListener(() => Add("done"));
    }

    /// <summary>Pulls the trigger, runs <paramref name="afterPull"/>, then runs the frame, <paramref name="frames"/> times.</summary>
    public string Hold(int frames, Action? afterPull = null)
    {
        for (var i = 0; i < frames; i++)
        {
            m_gun.Trigger(Vector2.UnitX);
            afterPull?.Invoke();
            m_host.Step();
        }
        return ToString();
    }

    public long Frame => m_host.Runtime.Clock.FrameCount - m_start;

    public override string ToString() => string.Join(" ", m_events);

    private void Add(string hook) => m_events.Add($"{hook}@{Frame}");
}
