using Engine;
using Engine.UI;

namespace Tarn.Brawlet;

/// <summary>The HUD's run clock: the game time into the run, so a player sees how far the fight has gone.</summary>
public class RunClockLabel : Component
{
    public Text? label;
    private int m_shown = -1;

    protected override void OnFrame()
    {
        if (!label.Exists()) return;
        var seconds = (int)RunTally.Ins.Seconds;
        if (seconds == m_shown) return;
        m_shown = seconds;
        label.Value = RunClockForms.Of(seconds);
    }
}
