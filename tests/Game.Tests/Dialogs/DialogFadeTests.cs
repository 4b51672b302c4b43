/*
 * Stops a dialog part way through its show or hide and compares the alpha of what it draws with
 * the alpha of its panel's rim. ShowDialog and Close start the animations, a short run ends inside
 * them, DrawnAlone collects the draw commands and AlphaOf reads each one's alpha. The bound is
 * one-sided: content may be fainter than the rim, but not stronger by more than 0.01.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>A dialog pops in and out as one piece: its texts and buttons fade with the panel's rim.</summary>
public class DialogFadeTests
{
    public static TheoryData<DialogType, bool> Cases()
    {
        var rows = new TheoryData<DialogType, bool>();
        foreach (var type in new[] { DialogType.Ok, DialogType.QuitGame, DialogType.Settings, DialogType.GunUpgrade, DialogType.Gameover,
                     DialogType.Skills, DialogType.HowToPlay, DialogType.Pause })
        foreach (var closing in new[] { false, true })
            rows.Add(type, closing);
        return rows;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Half_way_through_the_show_or_the_hide_nothing_in_the_dialog_is_drawn_stronger_than_its_rim(DialogType type, bool closing)
    {
        using var game = new GameHost();
        var host = game.Host;
        GameManager.Ins.PlayGame();
        host.Step();
        DialogController.Ins.ShowDialog((int)type);
        var dialog = DialogController.Ins.current!;
        if (closing)
        {
            // The show has to be over before Close, so that the reading 0.09 s later falls inside
            // the hide alone.
            host.Run(0.5f);
            dialog.Close();
            host.Run(0.09f);
        }
        else
        {
            host.Run(0.07f);
        }

        var rim = dialog.anim!.GetComponent<Image>()!;
        // Guards the moment of the reading: if an animation's length changes and the rim is nearly
        // clear or full by now, the test fails here and the run times above need adjusting.
        Assert.InRange(rim.Color.a, 0.2f, 0.8f);
        var drawn = DrawnAlone(host.Runtime, dialog);
        // Without at least one text in the list, the loop below could pass without having compared
        // any.
        Assert.Contains(drawn, command => command is TextCommand);
        foreach (var command in drawn)
            Assert.True(AlphaOf(command) <= rim.Color.a + 0.01f, $"{command} is drawn at {AlphaOf(command):0.00} over a rim at {rim.Color.a:0.00}");
    }

    /// <summary>What the dialog's own canvas draws, with every other canvas put out of the way.</summary>
    private static List<DrawCommand> DrawnAlone(Runtime runtime, Dialog dialog)
    {
        // Switching off a root canvas takes its children with it, so nested canvases are skipped
        // and those inside the dialog stay on.
        foreach (var canvas in runtime.FindAllActive<Canvas>())
            if (!ReferenceEquals(canvas.SceneObject, dialog.SceneObject) && canvas.Transform.Parent is null) canvas.SceneObject.SetActive(false);
        var list = new DrawList { ScreenSize = runtime.System<CanvasSystem>().ScreenSize };
        runtime.System<CanvasSystem>().DrawOverlay(list);
        // Clip commands carry no colour and would end in the throwing arm of AlphaOf.
        return list.Commands.Where(command => command is not (PushClipCommand or PopClipCommand)).ToList();
    }

    /// <summary>
    /// A command type not listed here throws instead of passing unchecked, so a new kind of drawing
    /// in a dialog must be given its alpha here.
    /// </summary>
    private static float AlphaOf(DrawCommand command) => command switch
    {
        TextCommand text => text.Color.a,
        RectCommand rect => rect.Color.a,
        SpriteCommand sprite => sprite.Color.a,
        PieCommand pie => pie.Color.a,
        _ => throw new InvalidOperationException($"a dialog drew a {command.GetType().Name}"),
    };
}
