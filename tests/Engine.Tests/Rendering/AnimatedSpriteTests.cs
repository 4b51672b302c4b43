/*
 * Plays a sprite clip through an Animator in a RenderFixture, then reads the drawn SpriteCommand
 * to see that both frame and alpha arrived.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class AnimatedSpriteTests
{
    [Fact]
    public void An_animation_clip_flips_a_renderers_frames_and_fades_it_in_the_draw_list()
    {
        using var fixture = new RenderFixture();
        fixture.AddCamera();
        var cells = SpriteCutter.Grid(fixture.Texture(64, 16), 16, 16);
        // At 12 frames a second each cell lasts 0.083 s, so 0.1 s falls in the second; alpha runs
        // from 1 to 0 over one second and has reached 0.9.
        var clip = new AnimationClip("Walk", 1f, loop: true) { FrameRate = 12f };
        clip.SpriteFrames.AddRange(cells);
        clip.Alpha.Add(0f, 1f).Add(1f, 0f);
        var controller = new AnimatorController();
        controller.AddLayer("Base").AddState(clip.Name, clip);
        var renderer = fixture.AddSprite("walker", Vector2.Zero, cells[0], color: new Color(1, 0.5f, 0));
        renderer.AddComponent<Animator>().Controller = controller;

        fixture.Host.Step(6); // 0.1 s: the second frame, alpha 0.9

        var quad = Assert.Single(fixture.Render().Commands.OfType<SpriteCommand>());
        Assert.Equal(cells[1].Region, quad.Source);
        Assert.Equal(0.9f, quad.Color.a, 2);
        Assert.Equal(0.5f, quad.Color.g);
    }
}
