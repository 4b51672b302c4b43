using Engine.Hosting;
using Engine.Input;

namespace Brawlet.TestSupport;

/// <summary>Key and pad-button presses as a player makes them: down for one frame, then up.</summary>
public static class HostKeys
{
    /// <summary>Holds the key for one frame and lets it go; the frame that sees it go up is left to the caller.</summary>
    public static void Tap(this HeadlessHost host, Key key)
    {
        host.Runtime.Input.SetKey(key, true);
        host.Step();
        host.Runtime.Input.SetKey(key, false);
    }

    /// <summary>A tap, then the frame that sees the key go up.</summary>
    public static void Press(this HeadlessHost host, Key key)
    {
        host.Tap(key);
        host.Step();
    }

    /// <summary>The pad button held for one frame, then the frame that sees it go up.</summary>
    public static void Press(this HeadlessHost host, PadButton button)
    {
        host.Runtime.Input.Pad.SetButton(button, true);
        host.Step();
        host.Runtime.Input.Pad.SetButton(button, false);
        host.Step();
    }
}
