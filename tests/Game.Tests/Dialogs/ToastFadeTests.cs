using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

public class ToastFadeTests
{
    /// <summary>Text left at full strength over a half-faded plate reads as a glitch.</summary>
    [Fact]
    public void The_message_fades_out_with_its_plate()
    {
        using var game = new GameHost();
        var host = game.Host;
        var plate = Toast.Ins.backgroundTransform!.SceneObject.GetComponent<Image>()!;
        var text = Toast.Ins.messageTransform!.SceneObject.GetComponent<Text>()!;

        Toast.Ins.ShowMessage("Saved", 0.5f);
        host.Run(0.6f);

        Assert.InRange(plate.Color.a, 0.05f, 0.95f);
        Assert.Equal(plate.Color.a, text.Color.a, 3);
    }
}
