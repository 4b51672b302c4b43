/*
 * Checks that the SetText and SetTextColor extensions change a Text on the object itself and do
 * nothing on an object without one or on a null reference.
 */
using Engine;
using Engine.Hosting;
using Engine.UI;

namespace Tarn.Tests.dialogs;

public class TextLabelTests
{
    [Fact]
    public void Text_and_colour_go_to_the_label_on_the_object_and_objects_without_one_are_left_alone()
    {
        using var host = new HeadlessHost();
        var labelled = new SceneObject("Message", ui: true);
        var label = labelled.AddComponent<Text>();
        var bare = new SceneObject("Picture", ui: true);
        var picture = bare.AddComponent<Image>();

        labelled.SetText("New Skill Unlocked");
        labelled.SetTextColor(Color.FromHex("#FFC94A"));
        bare.SetText("ignored");
        bare.SetTextColor(Color.FromHex("#000000"));
        ((SceneObject?)null).SetText("ignored");

        Assert.Equal("New Skill Unlocked", label.Value);
        Assert.Equal(Color.FromHex("#FFC94A"), label.Color);
        // The picture was sent black, so a colour setter that also reached images would be caught
        // here.
        Assert.Equal(Color.White, picture.Color);
        Assert.Null(bare.GetComponent<Text>());
    }
}
