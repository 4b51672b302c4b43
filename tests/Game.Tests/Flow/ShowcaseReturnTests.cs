/*
 * Starts in the showcase scene, taps Escape and checks that scene 0 then runs with a dialog
 * controller that can find its dialogs.
 */
using Engine.Hosting;
using Engine.Input;
using Tarn.Brawlet.Content;
using Tarn.Brawlet.Content.Showcase;

namespace Tarn.Brawlet.Tests.Flow;

public class ShowcaseReturnTests
{
    [Fact]
    public void Escape_in_the_showcase_loads_the_game_whose_own_dialog_controller_keeps_its_templates()
    {
        using var host = new HeadlessHost(3);
        GameBoot.StartDetached(host.Runtime, ShowcaseScene.Index);
        host.Step();

        host.Tap(Key.Escape);
        host.Step(3);

        Assert.Equal(0, host.Runtime.LoadedSceneIndex);
        Assert.NotNull(DialogController.Ins.GetDialog(DialogType.Skills));
        // A second controller left active by the showcase would fail here.
        Assert.Single(host.Runtime.FindAllActive<DialogController>());
    }
}
