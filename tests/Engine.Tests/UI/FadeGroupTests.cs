using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class FadeGroupTests
{
    private static float AlphaOf(DrawCommand command) => command switch
    {
        RectCommand rect => rect.Color.a,
        TextCommand text => text.Color.a,
        _ => throw new InvalidOperationException(command.ToString()),
    };

    /// <summary>
    /// A group's alpha reaches every graphic under it, nested groups multiply, each graphic keeps its
    /// own alpha within them, and the graphics on a group's own object are left to its animation.
    /// </summary>
    [Fact]
    public void A_group_fades_what_lies_under_it_within_any_outer_group()
    {
        using var host = new HeadlessHost(seed: 1);
        var canvas = UiScene.Canvas(screen: new Vector2(400, 300));
        var plate = UiScene.Panel(canvas, "plate", Vector2.Zero, new Vector2(200, 200), Color.White.WithAlpha(0.8f));
        plate.SceneObject.AddComponent<FadeGroup>().Color = Color.White.WithAlpha(0.5f);
        UiScene.Panel(plate, "half", Vector2.Zero, new Vector2(50, 50), Color.White.WithAlpha(0.5f));
        var inner = UiScene.Box(plate, "inner", new Vector2(60, 0), new Vector2(100, 100));
        inner.SceneObject.AddComponent<FadeGroup>().Color = Color.White.WithAlpha(0.5f);
        var label = UiScene.Box(inner, "label", Vector2.Zero, new Vector2(100, 40)).SceneObject.AddComponent<Text>();
        label.Value = "Hi";
        UiScene.Panel(canvas, "outside", new Vector2(300, 0), new Vector2(50, 50));
        host.Step();

        var drawn = UiScene.Render().Commands.Select(AlphaOf).ToArray();

        Assert.Equal(new[] { 0.8f, 0.25f, 0.25f, 1f }, drawn);
    }
}
