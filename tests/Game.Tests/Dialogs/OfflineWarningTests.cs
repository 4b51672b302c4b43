using Engine;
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

    public void Dispose() => Device.ResetOverrides();
}
