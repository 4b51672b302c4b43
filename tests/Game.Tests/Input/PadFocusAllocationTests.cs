using Engine.Input;

namespace Tarn.Brawlet.Tests.Input;

/// <summary>
/// A dialog held open with a pad plugged in checks every frame that its framed button can still be
/// pressed; that check must not feed the collector. Only the screen behind, which writes its texts
/// again once a second, may allocate on a frame here and there.
/// </summary>
public class PadFocusAllocationTests
{
    private const int MeasuredFrames = 120;
    private const int FramesPerSecond = 60;

    [Fact]
    public void A_dialog_resting_under_the_pads_focus_frame_allocates_nothing_on_its_frames()
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.Input.Pad.Connect("Test Pad");
        host.Press(Key.O);
        host.Run(1f);
        Assert.IsType<SettingDialog>(DialogController.Ins.current);

        var faults = new List<string>();
        for (var frame = 0; frame < MeasuredFrames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated > 0) faults.Add($"frame {frame}: {allocated} bytes");
        }

        Assert.True(faults.Count <= MeasuredFrames / FramesPerSecond, $"{faults.Count} of {MeasuredFrames} frames allocated: {string.Join(", ", faults.Take(10))}");
    }
}
