/*
 * Compares two overloads of OverlapCircleNearest, one given a tag and one given a predicate that
 * reads the live objects, and expects the same collider from both. The main test builds a random
 * scene of parents and children, then repeats rounds in which Change alters it, the host may step,
 * and four searches are compared. One seed feeds both the host and the Random, so a failing case
 * can be replayed, provided the order of random draws stays the same. The second test pins down
 * the simplest case, a tag changed between two searches.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// The search by tag reads a tag and a position kept beside each fixture; after any change a
/// scene can go through it must find what a filter reading the objects themselves finds.
/// </summary>
public class TaggedNearestTests
{
    private const string Wanted = "wanted";

    /// <summary>
    /// Existence is tested first, so the tag is read only from a collider that is still there.
    /// </summary>
    private static readonly Predicate<Collider2D> s_wanted = c => c.Exists() && c.SceneObject.Tag == Wanted;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_every_kind_of_change_it_finds_what_a_filter_on_the_objects_finds(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var random = new Random(seed);
        var objects = new List<SceneObject>();
        var parents = new List<SceneObject>();
        for (var i = 0; i < 4; i++)
        {
            var parent = new SceneObject($"parent{i}");
            parent.Transform.Position = new Vector2(random.Next(-4, 5), random.Next(-4, 5));
            // Parents 0 and 2 get a kinematic body and the other two none, so children without a
            // body end up both on moving bodies and outside them.
            if (i % 2 == 0) parent.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
            // Turned and unevenly scaled, so a world position written to a child does not read back to the bit.
            parent.Transform.Rotation = 30f * i + 17f;
            parent.Transform.LocalScale = new Vector2(1.3f, 0.7f);
            parents.Add(parent);
        }
        for (var i = 0; i < 60; i++)
        {
            // Whole numbers from -6 to 6 give 169 places for 60 objects, so shared places and
            // equal distances are likely, and both searches must then settle on the same collider.
            var point = new Vector2(random.Next(-6, 7), random.Next(-6, 7));
            var parent = i % 4 is 0 or 1 ? parents[random.Next(parents.Count)].Transform : null;
            var obj = i % 3 == 0
                ? Build.Box($"b{i}", point, new Vector2(0.4f, 0.9f), rotation: 90f * random.NextSingle(), body: Body(i))
                : Build.Circle($"c{i}", point, 0.2f + 0.3f * random.NextSingle(), Body(i), trigger: i % 7 == 0, parent: parent);
            // Boxes are built without a parent and join theirs here, keeping their world
            // placement; circles already got theirs from Build.Circle.
            if (parent is not null && obj.Transform.Parent is null) obj.Transform.SetParent(parent, true);
            obj.Tag = i % 3 == 1 ? "other" : Wanted;
            obj.Layer = i % 5;
            if (obj.GetComponent<Rigidbody2D>() is { } rigidbody)
                rigidbody.Velocity = new Vector2(random.NextSingle() * 6 - 3, random.NextSingle() * 6 - 3);
            objects.Add(obj);
        }

        for (var round = 0; round < 150; round++)
        {
            for (var change = random.Next(1, 4); change > 0; change--) Change(random, objects, parents);
            // About half the rounds search without a step, so changes must count at once and not
            // just after the world has moved on.
            if (random.Next(2) == 0) host.Step(random.Next(1, 3));
            for (var q = 0; q < 4; q++)
            {
                var center = q % 2 == 0
                    ? new Vector2(random.Next(-6, 7), random.Next(-6, 7))
                    : new Vector2(random.NextSingle() * 12 - 6, random.NextSingle() * 12 - 6);
                var radius = random.NextSingle() * 7f;
                // The fourth search takes random bits as its mask, so each of the layers 0 to 4
                // may be in or out.
                var mask = q == 3 ? random.Next() : Physics2D.AllLayers;

                // Null from both sides passes too, which covers searches where nothing wanted is
                // in reach.
                Assert.Same(
                    Physics2D.OverlapCircleNearest(center, radius, s_wanted, mask),
                    Physics2D.OverlapCircleNearest(center, radius, Wanted, mask));
            }
        }
    }

    [Fact]
    public void A_tag_set_on_an_object_counts_for_the_next_search()
    {
        using var host = new HeadlessHost(seed: 1);
        var near = Build.Circle("near", new Vector2(1, 0), 0.5f);
        var far = Build.Circle("far", new Vector2(3, 0), 0.5f);
        far.Tag = Wanted;

        // The nearer circle lacks the tag, so the search must pass over it and return the far one.
        Assert.Same(far.GetComponent<CircleCollider2D>(), Physics2D.OverlapCircleNearest(Vector2.Zero, 5f, Wanted));

        near.Tag = Wanted;
        Assert.Same(near.GetComponent<CircleCollider2D>(), Physics2D.OverlapCircleNearest(Vector2.Zero, 5f, Wanted));
    }

    /// <summary>
    /// Counts by 4, so out of 60 objects 15 have no body, 15 are kinematic and 30 dynamic.
    /// </summary>
    private static RigidbodyType2D? Body(int i) => (i % 4) switch
    {
        0 => null,
        1 => RigidbodyType2D.Dynamic,
        2 => RigidbodyType2D.Kinematic,
        _ => RigidbodyType2D.Dynamic,
    };

    /// <summary>
    /// Makes one random change to an object or a parent. Both are drawn before the kind of change,
    /// even where one goes unused. The bound of 11 covers cases 0 to 9 and the default, so a new
    /// case needs a higher bound to leave the default reachable.
    /// </summary>
    private static void Change(Random random, List<SceneObject> objects, List<SceneObject> parents)
    {
        var obj = objects[random.Next(objects.Count)];
        var parent = parents[random.Next(parents.Count)];
        switch (random.Next(11))
        {
            case 0:
                obj.Transform.Position = new Vector2(random.Next(-6, 7), random.Next(-6, 7));
                break;
            case 1:
                obj.Transform.LocalPosition += new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);
                break;
            case 2:
                parent.Transform.Position = new Vector2(random.Next(-4, 5), random.Next(-4, 5));
                break;
            case 3:
                parent.Transform.Rotation = random.Next(4) * 45f;
                break;
            case 4:
                // Each axis is scaled on its own between 0.5 and 1.5, so a parent is never
                // flattened to zero or mirrored.
                parent.Transform.LocalScale = new Vector2(0.5f + random.NextSingle(), 0.5f + random.NextSingle());
                break;
            case 5:
                obj.Tag = obj.Tag == Wanted ? "other" : Wanted;
                break;
            case 6:
                obj.Layer = random.Next(5);
                break;
            case 7:
                obj.SetActive(!obj.ActiveSelf);
                break;
            case 8:
                // The first draw picks detaching or a new parent, the second whether the world
                // placement is kept; without it the object jumps.
                obj.Transform.SetParent(random.Next(2) == 0 ? null : parent.Transform, random.Next(2) == 0);
                break;
            case 9:
                // Parents 1 and 3 have no body, so for them this round's change does nothing.
                if (parent.GetComponent<Rigidbody2D>() is { } moving)
                    moving.Velocity = new Vector2(random.NextSingle() * 4 - 2, random.NextSingle() * 4 - 2);
                break;
            default:
                obj.Transform.Rotation = random.NextSingle() * 360f;
                break;
        }
    }
}
