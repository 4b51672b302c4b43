using Engine;
using Engine.Input;

namespace Tarn.Brawlet.Tests.Input;

public class PagerFocusTests
{
    /// <summary>
    /// A player who walked the pages with the pad is done reading once the way on is gone: the
    /// focus goes to the control nearest the arrow's place, the OK under the pages, not across the dialog.
    /// </summary>
    [Fact]
    public void When_the_last_page_hides_the_next_arrow_the_focus_moves_to_ok()
    {
        using var game = new GameHost();
        var host = game.Host;
        host.Runtime.Input.Pad.Connect("Test Pad");
        DialogController.Ins.ShowDialog((int)DialogType.HowToPlay);
        host.Run(0.5f);
        var focus = DialogController.Ins.current!.GetComponent<DialogPadFocus>()!;
        Assert.Equal("NextPage", focus.Focused!.Name);

        for (var page = 0; page < 3; page++)
        {
            host.Press(PadButton.South);
            host.Run(0.5f);
        }

        Assert.Equal("CloseButton", focus.Focused!.Name);
        Assert.True(DialogController.Ins.current.Exists());
    }
}
