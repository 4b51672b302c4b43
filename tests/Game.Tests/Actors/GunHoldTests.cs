using System.Numerics;
using Engine.Rendering;

namespace Tarn.Brawlet.Tests.Actors;

public class GunHoldTests
{
    /// <summary>
    /// An enemy three units from the hero at an angle (counter-clockwise from the right); after the
    /// hero has aimed, the gun's picture on screen lies on the enemy's side of the hero, its muzzle end
    /// nearer the enemy than its grip end, and the picture is not upside down.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(90f)]
    [InlineData(135f)]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(270f)]
    [InlineData(315f)]
    public void The_gun_is_held_upright_on_the_side_of_the_target(float degrees)
    {
        using var arena = new HeroArena(searchRange: 9f);
        var hero = arena.Hero;
        var radians = degrees * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        arena.Enemy("Runner", hero.Transform.Position + along * 3f);
        arena.Tick(3);

        var list = new DrawList { ScreenSize = new Vector2(1280, 720) };
        arena.Runtime.System<SceneRenderer>().Render(arena.Runtime, list);
        var gunTexture = arena.Runtime.System<TextureLibrary>().Load("art/gun.png");
        var camera = Camera.Main!;
        var heroOnScreen = camera.WorldToScreen(hero.Transform.Position, list.ScreenSize);
        // The HUD shows the same picture far from the hero; the one in his hands is the nearest.
        var gun = list.Commands.OfType<SpriteCommand>().Where(c => c.Texture == gunTexture)
            .MinBy(c => Vector2.Distance(Centre(c), heroOnScreen))!;
        var screenAlong = new Vector2(along.X, -along.Y);
        var centre = Centre(gun);
        var ahead = Vector2.Dot(centre - heroOnScreen, screenAlong);
        Assert.True(ahead > 0, $"the gun's picture is {ahead:0.0} px toward the target, behind the hero");

        // The picture's own left end is the grip, its right end the muzzle; its own top is what a flag turns over.
        var (left, right) = gun.FlipX ? (gun.TopRight, gun.TopLeft) : (gun.TopLeft, gun.TopRight);
        Assert.True(Vector2.Dot(right - left, screenAlong) > 0, "the muzzle end is nearer the hero than the grip end");
        var (top, bottom) = gun.FlipY ? (gun.BottomLeft, gun.TopLeft) : (gun.TopLeft, gun.BottomLeft);
        var up = top - bottom;
        Assert.True(up.Y <= 1e-3f * up.Length(), $"the gun is upside down (its top points {up})");
    }

    /// <summary>
    /// The hand follows the hero's facing component as it is now: once it is removed the gun sits in the
    /// unmirrored hand, and a facing added again afterwards puts it back in the mirrored one.
    /// </summary>
    [Fact]
    public void The_hand_follows_a_facing_removed_and_added_again()
    {
        using var arena = new HeroArena(searchRange: 9f);
        var hero = arena.Hero;
        arena.Enemy("Runner", hero.Transform.Position + new Vector2(-3f, 0f));
        arena.Tick(3);
        var gun = hero.SceneObject.GetComponentInChildren<GunHold>()!.Transform;
        var hand = hero.weaponPoint!.LocalPosition;
        var facing = hero.GetComponent<HeroFacing>()!;
        var body = facing.body;
        Assert.True(facing.FacesLeft);
        Assert.Equal(new Vector2(-hand.X, hand.Y), gun.LocalPosition);

        Engine.Component.Destroy(facing);
        arena.Tick(2);
        Assert.Equal(hand, gun.LocalPosition);

        hero.AddComponent<HeroFacing>().body = body;
        arena.Tick(2);
        Assert.Equal(new Vector2(-hand.X, hand.Y), gun.LocalPosition);
    }

    private static Vector2 Centre(SpriteCommand quad) => (quad.TopLeft + quad.TopRight + quad.BottomRight + quad.BottomLeft) / 4f;
}
