/*
 * Checks the toast's queue, timing, plate width and offline warning on the ToastRig. Durations are
 * given a tolerance of one frame below and two above, because visibility is only sampled once per
 * 0.05 s frame. ShowMessage displays the first message at once and queues the rest, so several
 * tests assert before any frame has run. The offline test drives InternetChecking through the
 * device's reachability override.
 */
using Engine;
using Engine.Devices;

namespace Tarn.Tests.dialogs;

public class ToastTests
{
    [Fact]
    public void Messages_sent_in_one_frame_are_shown_one_after_another_each_for_its_own_time_and_the_hide_clip()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("first", 1f);
        rig.Toast.ShowMessage("second", 0.5f);
        rig.Toast.ShowMessage("third", 0f);

        var runs = rig.VisibleRuns(3f);

        Assert.Equal(new[] { "first", "second", "third" }, runs.Select(run => run.Message));
        // The expected length is the message's own time plus the 0.2 s hide clip: 1 + 0.2 = 1.2 s,
        // accepted from 1.15 to 1.3 s.
        Assert.InRange(runs[0].Seconds, 1.2f - ToastRig.Frame, 1.2f + 2 * ToastRig.Frame);
        Assert.InRange(runs[1].Seconds, 0.7f - ToastRig.Frame, 0.7f + 2 * ToastRig.Frame);
        Assert.InRange(runs[2].Seconds, 0.2f - ToastRig.Frame, 0.2f + 2 * ToastRig.Frame);
        Assert.False(rig.Toast.isShowing);
        Assert.Empty(rig.Toast.queue);
    }

    [Fact]
    public void A_message_with_no_time_starts_hiding_on_the_next_frame()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("gone", 0f);
        // Visible straight away even with zero time; only the next frame begins the hiding.
        Assert.True(rig.Plate.ActiveSelf);

        rig.Host.Step();

        Assert.Equal(ToastRig.HideState, rig.Animator.GetCurrentState(0).Name);
    }

    [Fact]
    public void A_paused_game_holds_the_visible_message_and_the_queue()
    {
        using var rig = new ToastRig();
        rig.Toast.ShowMessage("held", 0.2f);
        rig.Toast.ShowMessage("waiting", 0.2f);
        Time.TimeScale = 0f;

        // Two seconds of frames pass with game time stopped, ten times the message's 0.2 s, so a
        // toast counting real time would have moved on.
        rig.Host.Run(2f);

        Assert.True(rig.Plate.ActiveSelf);
        Assert.Equal("held", rig.Label.Value);
        // The visible message has already left the queue, so only "waiting" remains in it.
        Assert.Single(rig.Toast.queue);

        Time.TimeScale = 1f;
        // "held" needs about 0.2 s plus the 0.2 s hide clip, so at 0.5 s the second message has
        // begun and is not yet over.
        rig.Host.Run(0.5f);
        Assert.Equal("waiting", rig.Label.Value);
    }

    [Fact]
    public void The_plate_takes_the_width_of_a_long_message_plus_a_margin_one_frame_after_it_is_shown()
    {
        using var rig = new ToastRig();
        var widthBefore = rig.Background.SizeDelta.X;
        var heightBefore = rig.Background.SizeDelta.Y;

        rig.Toast.ShowMessage("A rather long message that needs a much wider plate", 1f);
        // The width is still the old one before the first step, which pins down that the resize
        // happens a frame later.
        Assert.Equal(widthBefore, rig.Background.SizeDelta.X);
        rig.Host.Step();

        Assert.Equal(rig.Label.PreferredWidth + 30f, rig.Background.SizeDelta.X, 3);
        Assert.True(rig.Background.SizeDelta.X > widthBefore);
        Assert.Equal(heightBefore, rig.Background.SizeDelta.Y);
    }

    [Fact]
    public void A_toast_without_an_animator_still_shows_and_hides_after_its_time()
    {
        using var rig = new ToastRig();
        rig.Toast.anim = null;

        rig.Toast.ShowMessage("plain", 0.5f);
        var runs = rig.VisibleRuns(1.5f);

        var run = Assert.Single(runs);
        // With no animator there is no hide clip to wait for, so the run lasts 0.5 s and not 0.7
        // s.
        Assert.InRange(run.Seconds, 0.5f - ToastRig.Frame, 0.5f + 2 * ToastRig.Frame);
    }

    [Fact]
    public void Online_no_warning_is_queued_and_each_loss_of_the_connection_warns_once()
    {
        using var rig = new ToastRig();
        var checking = new SceneObject("InternetChecking").AddComponent<InternetChecking>();
        Device.NetworkReachableOverride = true;
        rig.Host.Run(2f);
        Assert.False(rig.Toast.isShowing);

        Assert.Equal(1, WarningsShown(rig, offlineSeconds: 12f));
        // The connection comes back for a second, so the next loss counts as a new one and may
        // warn again.
        Device.NetworkReachableOverride = true;
        rig.Host.Run(1f);
        Assert.Equal(1, WarningsShown(rig, offlineSeconds: 8f));

        Assert.True(checking.Exists());
        Assert.Equal("Please check your internet connection!.", rig.Label.Value);
    }

    /// <summary>How many times the warning appears while the device stays offline for a while.</summary>
    private static int WarningsShown(ToastRig rig, float offlineSeconds)
    {
        Device.NetworkReachableOverride = false;
        var shown = 0;
        // Counts changes from hidden to visible, not visible frames, so a warning that stays up
        // for many frames counts once.
        var wasVisible = false;
        for (var frame = 0; frame < offlineSeconds / ToastRig.Frame; frame++)
        {
            rig.Host.Step();
            // Checked on every frame, so warnings piling up behind the visible one fail even if
            // they would be shown later.
            Assert.True(rig.Toast.queue.Count <= 1);
            var visible = rig.Plate.ActiveSelf && rig.Label.Value == InternetChecking.OfflineMessage;
            if (visible && !wasVisible) shown++;
            wasVisible = visible;
        }
        return shown;
    }
}
