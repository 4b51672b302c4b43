/*
 * Pins down how SpritesAutoOrder hands out sorting orders from the static counter
 * Prefs.spriteOrder: an activation gives its renderers the numbers after the counter and leaves
 * the counter at the last number used. Two tests build small effects with the Effect helper and
 * toggle the root object to trigger another numbering; the other two drop coins in a PickupField
 * and look at their pictures. Tests that expect exact numbers set the counter after creating the
 * host and before building an effect.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Rendering;
using Tarn.Brawlet.Content.Templates;
using Tarn.Brawlet.Tests.Collectables;

namespace Tarn.Brawlet.Tests.Visuals;

public class SpritesAutoOrderTests
{
    [Fact]
    public void Each_activation_draws_its_sprites_above_every_earlier_one_and_raises_the_stored_counter()
    {
        using var host = new HeadlessHost(1);
        Prefs.spriteOrder = 10;

        var first = Effect(3, out var firstOrder);
        var second = Effect(3, out _);

        Assert.Equal(new[] { 11, 12, 13 }, first.Select(r => r.SortingOrder));
        Assert.Equal(new[] { 14, 15, 16 }, second.Select(r => r.SortingOrder));
        Assert.Equal(16, Prefs.spriteOrder);

        // Switching off and on counts as a new activation, so the older effect takes 17 to 19 and
        // passes the second one, which holds 14 to 16.
        firstOrder.SceneObject.SetActive(false);
        firstOrder.SceneObject.SetActive(true);
        Assert.Equal(new[] { 17, 18, 19 }, first.Select(r => r.SortingOrder));
        Assert.Equal(19, Prefs.spriteOrder);
    }

    [Fact]
    public void A_missing_renderer_keeps_its_place_in_the_count_and_no_renderers_change_nothing()
    {
        using var host = new HeadlessHost(1);
        Prefs.spriteOrder = 4;
        var renderers = Effect(3, out var order);
        Destroy(renderers[1]);
        host.Step();

        order.SceneObject.SetActive(false);
        order.SceneObject.SetActive(true);
        // Building the effect from 4 used up 5, 6 and 7. This activation starts at 8, the
        // destroyed middle renderer still consumes 9, and the last one gets 10.
        Assert.Equal(new[] { 8, 10 }, new[] { renderers[0].SortingOrder, renderers[2].SortingOrder });
        Assert.Equal(10, Prefs.spriteOrder);

        var bare = new SceneObject("Bare").AddComponent<SpritesAutoOrder>();
        bare.SceneObject.SetActive(false);
        bare.SceneObject.SetActive(true);
        Assert.Equal(10, Prefs.spriteOrder);
    }

    [Fact]
    public void A_coin_dropped_after_another_lies_on_top_of_it()
    {
        using var field = new PickupField();
        var older = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor);
        var newer = field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor + new Vector2(0.1f, 0));

        var (below, above) = (PickupField.Picture(older), PickupField.Picture(newer));

        Assert.Equal(below.SortingOrder + 1, above.SortingOrder);
        Assert.Equal(above.SortingOrder, Prefs.spriteOrder);
    }

    [Fact]
    public void However_high_the_counter_has_climbed_a_drop_lies_over_the_ground_and_under_the_hero()
    {
        using var field = new PickupField();
        Prefs.spriteOrder = 1_000_000;
        var coin = PickupField.Picture(field.Drop<Money>(PoolIds.Coin, PickupField.OpenFloor));
        var hero = field.Hero.GetComponent<SpriteRenderer>()!;
        var ground = field.Runtime.FindAllActive<SpriteRenderer>()
            .Where(r => r.SceneObject.Name is "Tile" or "Brick" or "Crate" or "rock" or "Shadow")
            .Select(r => r.Sprite!.Texture).ToHashSet();
        Assert.NotEmpty(ground);

        var list = new DrawList();
        field.Runtime.System<SceneRenderer>().Render(field.Runtime, list);
        var painted = list.Commands.OfType<SpriteCommand>().Select(c => c.Texture).ToList();

        var coinAt = painted.IndexOf(coin.Sprite!.Texture);
        Assert.True(coin.SortingOrder > 1_000_000);
        // IndexOf gives -1 for a texture that was not painted, so a missing coin fails this check,
        // as no last index is below -1, and a missing hero fails the next one.
        Assert.True(painted.FindLastIndex(ground.Contains) < coinAt);
        Assert.True(coinAt < painted.IndexOf(hero.Sprite!.Texture));
    }

    private static SpriteRenderer[] Effect(int sprites, out SpritesAutoOrder order)
    {
        var root = new SceneObject("Effect");
        // The root stays inactive until its renderer list is assigned; activated earlier, the
        // component would number itself without them.
        root.SetActive(false);
        var renderers = Enumerable.Range(0, sprites)
            .Select(i => new SceneObject("Sprite " + i, root.Transform).AddComponent<SpriteRenderer>())
            .ToArray();
        order = root.AddComponent<SpritesAutoOrder>();
        order.renderers = renderers.Cast<SpriteRenderer?>().ToArray();
        root.SetActive(true);
        return renderers;
    }

    private static void Destroy(EngineObject obj) => Component.Destroy(obj);
}
