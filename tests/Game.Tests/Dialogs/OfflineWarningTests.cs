using Engine.Devices;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

public sealed class OfflineWarningTests : IDisposable
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_game_warns_with_a_toast_only_while_the_network_is_gone(bool reachable, bool warned)
    {
        Device.NetworkReachableOverride = reachable;
        using var game = new GameHost();
        game.Host.Run(0.5f);

        var toast = Toast.Ins;
        var label = toast.messageTransform!.SceneObject.GetComponent<Text>()!;
        Assert.Equal(warned, toast.isShowing);
        Assert.Equal(warned, toast.messageTransform.SceneObject.ActiveInHierarchy);
        if (warned) Assert.Equal("Please check your internet connection!.", label.Value);
        Assert.Empty(toast.queue);
    }

    /// <summary>Each new game brings a copy of the surviving checker that removes itself; it must not warn on its way out.</summary>
    [Fact]
    public void Staying_offline_through_two_new_games_warns_once()
    {
        Device.NetworkReachableOverride = false;
        using var game = new GameHost();
        var host = game.Host;
        var toast = Toast.Ins;
        host.Run(0.5f);
        Assert.True(toast.isShowing);

        host.Runtime.LoadScene(0);
        host.Run(0.5f);
        host.Runtime.LoadScene(0);
        host.Run(0.5f);

        // Still within the first warning's time: any further warning would be waiting its turn.
        Assert.True(toast.isShowing);
        Assert.Empty(toast.queue);
    }

    public void Dispose() => Device.ResetOverrides();
}
