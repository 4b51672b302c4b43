/*
 * Runs seeded random changes on a small world and looks for transforms whose kept world matrix no
 * longer matches their local placements. For each seed, Run builds a World, then repeats one
 * change, a few reads and a check. World makes the changes and picks what to check, while Fresh
 * multiplies the local placements up the parent chain as the reference and Close compares with a
 * tolerance. Host and changes share the seed, so the seed in a failure message is enough to repeat
 * the run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Engine.Hosting;
using Engine.Physics;
using Engine.Tests.Physics;
using Engine.UI;

namespace Engine.Tests.Core;

/// <summary>
/// Kept world matrices against ones worked out afresh, after seeded runs of random changes to a
/// small world (moves, turns, scales, new parents, activation, clones, destruction, bodies that
/// move by themselves, rectangles laid out) with random reads in between, so that matrices are
/// kept at every stage of a change. A short run in the suite; BRAWLET_FUZZ_SECONDS runs seed
/// after seed for that long.
/// </summary>
public class PlacementFuzzTests
{
    private const string BudgetVariable = "BRAWLET_FUZZ_SECONDS";
    /// <summary>
    /// These seeds run whatever the budget: 12 times 250 changes, 3000 in all.
    /// </summary>
    private const int SuiteSeeds = 12;
    private const int ChangesPerSeed = 250;

    [Fact]
    public void Every_world_matrix_read_after_any_run_of_changes_is_the_one_the_local_placements_give()
    {
        // Parsed with the invariant culture, so '2.5' reads the same on every machine. An unset or
        // unreadable variable gives a budget of zero, which leaves just the suite's seeds.
        var budget = double.TryParse(Environment.GetEnvironmentVariable(BudgetVariable), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            ? TimeSpan.FromSeconds(seconds)
            : TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        // The clock is looked at between seeds only, so a seed once begun runs to its end and the
        // total may pass the budget.
        for (var seed = 1; seed <= SuiteSeeds || clock.Elapsed < budget; seed++)
            Run(seed);
    }

    private static void Run(int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        var random = new Random(seed);
        var world = new World(host, random);
        for (var i = 0; i < ChangesPerSeed; i++)
        {
            var change = world.ChangeSomething();
            world.ReadSome();
            // Checking reads too: mostly a few, so that matrices stay kept in every mix of stale and current.
            var stale = world.FirstStale(everything: i % 10 == 9);
            // The index and the description of the change point to the step that left the matrix
            // behind.
            Assert.True(stale is null, $"Seed {seed}, change {i} ({change}): '{stale}' keeps a world matrix its placements no longer give.");
        }
    }

    private sealed class World
    {
        private readonly HeadlessHost m_host;
        /// <summary>
        /// The one source of chance for changes, reads and checks alike. Adding, removing or
        /// reordering a draw shifts all later ones, so a seed noted from an earlier failure would
        /// then give a different run.
        /// </summary>
        private readonly Random m_random;
        private readonly List<Transform> m_plain = new();
        /// <summary>
        /// Rectangles are only ever parented to rectangles, and only plain transforms are
        /// destroyed, so this list never runs empty.
        /// </summary>
        private readonly List<RectTransform> m_rects = new();
        /// <summary>
        /// Kept out of both lists, so no change touches the template itself; it serves only as a
        /// source for clones.
        /// </summary>
        private readonly SceneObject m_template;

        public World(HeadlessHost host, Random random)
        {
            m_host = host;
            m_random = random;
            host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(800, 600);
            var canvas = new SceneObject("canvas", ui: true).AddComponent<Canvas>();
            // Added first, so that the rectangles made below have a parent to pick.
            m_rects.Add((RectTransform)canvas.Transform);
            for (var i = 0; i < 8; i++) m_plain.Add(new SceneObject("plain " + i).Transform);
            for (var i = 0; i < 2; i++)
            {
                var body = Build.Circle("body " + i, RandomPoint(), 0.5f, RigidbodyType2D.Dynamic);
                // A starting velocity makes the bodies move during steps, so placements also
                // change without any setter being called here.
                body.GetComponent<Rigidbody2D>()!.Velocity = RandomPoint();
                m_plain.Add(body.Transform);
            }
            // Each rectangle may hang under any made before it, so the depth of nesting varies
            // with the seed.
            for (var i = 0; i < 6; i++)
                m_rects.Add((RectTransform)new SceneObject("rect " + i, Pick(m_rects), ui: true).Transform);
            m_template = SceneObject.CreateTemplate("template");
            new SceneObject("template child", m_template.Transform).Transform.LocalPosition = new Vector2(1, 2);
            m_template.Transform.LocalRotation = 20f;
        }

        public string ChangeSomething()
        {
            // Must come before the picks, since objects destroyed by the last change are still in
            // the lists.
            Prune();
            var plain = Pick(m_plain);
            var rect = Pick(m_rects);
            switch (m_random.Next(16))
            {
                case 0: plain.LocalPosition = RandomPoint(); return $"moved {plain.Name}";
                // One time in three the angle is exactly 0, a value that RandomAngle would hardly
                // ever produce.
                case 1: plain.LocalRotation = m_random.Next(3) == 0 ? 0f : RandomAngle(); return $"turned {plain.Name}";
                case 2: plain.LocalScale = new Vector2(RandomScale(), RandomScale()); return $"scaled {plain.Name}";
                case 3: plain.Position = RandomPoint(); return $"placed {plain.Name} in the world";
                case 4: plain.Rotation = RandomAngle(); return $"turned {plain.Name} in the world";
                case 5:
                {
                    // One time in four there is no parent. The pick may also be the transform
                    // itself or one of its descendants; Fresh follows Parent up to the top, so a
                    // loop in the hierarchy would make it recurse without end.
                    var parent = m_random.Next(4) == 0 ? null : Pick(m_plain);
                    var keep = m_random.Next(2) == 0;
                    plain.SetParent(parent, keep);
                    return $"put {plain.Name} under {parent?.Name ?? "nothing"}{(keep ? " keeping its place" : "")}";
                }
                case 6: plain.SceneObject.SetActive(!plain.SceneObject.ActiveSelf); return $"switched {plain.Name}";
                case 7:
                {
                    var clone = m_host.Runtime.Clone(m_random.Next(2) == 0 ? m_template : plain.SceneObject, RandomPoint(), RandomAngle(),
                        m_random.Next(2) == 0 ? Pick(m_plain) : null);
                    // The clone's descendants are listed too, so later changes can strike at any
                    // level of it.
                    AddAll(clone.Transform);
                    return $"cloned {plain.Name}";
                }
                case 8:
                    Component.Destroy(plain.SceneObject);
                    return $"destroyed {plain.Name}";
                case 9: m_host.Step(); return "stepped";
                case 10: rect.AnchoredPosition = RandomPoint() * 20f; return $"moved rectangle {rect.Name}";
                case 11: rect.SizeDelta = new Vector2(m_random.Next(10, 300), m_random.Next(10, 300)); return $"sized rectangle {rect.Name}";
                case 12: rect.Pivot = new Vector2(m_random.NextSingle(), m_random.NextSingle()); return $"pivoted rectangle {rect.Name}";
                case 13:
                    rect.AnchorMin = new Vector2(m_random.NextSingle() * 0.5f, m_random.NextSingle() * 0.5f);
                    // Adding to the minimum keeps the anchors in order and within 0 to 1: a
                    // minimum of 0.4 plus 0.3 gives 0.7.
                    rect.AnchorMax = rect.AnchorMin + new Vector2(m_random.NextSingle() * 0.5f, m_random.NextSingle() * 0.5f);
                    return $"anchored rectangle {rect.Name}";
                case 14:
                    m_host.Runtime.System<CanvasSystem>().ScreenSize = new Vector2(m_random.Next(400, 1600), m_random.Next(300, 900));
                    // The frame is run at once, so that the layout has met the new size before
                    // matrices are checked.
                    m_host.Step();
                    return "resized the window";
                default:
                    // The one change that hangs a plain transform under a rectangle, where a new
                    // layout has to move it as well.
                    plain.SetParent(rect, m_random.Next(2) == 0);
                    return $"put {plain.Name} under rectangle {rect.Name}";
            }
        }

        /// <summary>Reads a random few, as queries and drawing do between changes: each read keeps matrices up its chain.</summary>
        public void ReadSome()
        {
            var reads = m_random.Next(4);
            for (var i = 0; i < reads; i++)
            {
                var all = m_random.Next(2) == 0 ? m_plain : m_rects.Cast<Transform>().ToList();
                if (all.Count == 0) continue;
                var t = all[m_random.Next(all.Count)];
                // The change just made may have destroyed this one, as Prune does not run again
                // until the next change.
                if (t.SceneObject.IsDestroyed) continue;
                // The value is thrown away; what counts is that reading it may leave matrices kept
                // for the next change to outdate.
                _ = m_random.Next(2) == 0 ? t.WorldMatrix : Matrix3x2.CreateTranslation(t.Position);
            }
        }

        public string? FirstStale(bool everything)
        {
            var all = m_plain.Concat<Transform>(m_rects).Where(t => !t.SceneObject.IsDestroyed).ToList();
            // A small check draws two transforms, possibly the same one twice, and leaves the rest
            // unread and possibly outdated for later rounds.
            var checks = everything ? all : Enumerable.Range(0, 2).Select(_ => all[m_random.Next(all.Count)]);
            foreach (var t in checks)
                if (!Close(Fresh(t), t.WorldMatrix)) return t.Name;
            return null;
        }

        private void Prune()
        {
            m_plain.RemoveAll(t => t.SceneObject.IsDestroyed);
            m_rects.RemoveAll(t => t.SceneObject.IsDestroyed);
            // A destroyed parent takes its children along; the world never runs out of things to change.
            while (m_plain.Count < 4) m_plain.Add(new SceneObject("plain " + m_plain.Count).Transform);
        }

        private void AddAll(Transform root)
        {
            m_plain.Add(root);
            foreach (var child in root.Children) AddAll(child);
        }

        private T Pick<T>(List<T> list) => list[m_random.Next(list.Count)];

        /// <summary>
        /// Each coordinate lies from -10 up to 10.
        /// </summary>
        private Vector2 RandomPoint() => new(m_random.NextSingle() * 20f - 10f, m_random.NextSingle() * 20f - 10f);

        private float RandomAngle() => m_random.NextSingle() * 720f - 360f;

        /// <summary>
        /// The size lies between 0.25 and 2.25 with either sign. It is never zero, which would
        /// flatten the matrix and leave it without an inverse.
        /// </summary>
        private float RandomScale() => (m_random.Next(2) == 0 ? -1f : 1f) * (0.25f + m_random.NextSingle() * 2f);
    }

    private static Matrix3x2 Fresh(Transform transform)
    {
        // System.Numerics multiplies row vectors from the left, so the factor written first
        // applies first: scale, then turn, then shift, and after that the parent's matrix.
        var local = Matrix3x2.CreateScale(transform.LocalScale) *
                    Matrix3x2.CreateRotation(transform.LocalRotation * MathF.PI / 180f) *
                    Matrix3x2.CreateTranslation(transform.LocalPosition);
        return transform.Parent is { } parent ? local * Fresh(parent) : local;
    }

    /// <summary>Equal up to float rounding of the matrices' size: a stale matrix is off by a whole change.</summary>
    private static bool Close(Matrix3x2 a, Matrix3x2 b)
    {
        // Grows with the matrix, as float error does: shifts of 100 and 50 with a diagonal of 1
        // and 1 allow 0.153. A NaN fails every comparison and so counts as a mismatch.
        var tolerance = 1e-3f * (1f + MathF.Abs(a.M31) + MathF.Abs(a.M32) + MathF.Abs(a.M11) + MathF.Abs(a.M22));
        return MathF.Abs(a.M11 - b.M11) <= tolerance && MathF.Abs(a.M12 - b.M12) <= tolerance &&
               MathF.Abs(a.M21 - b.M21) <= tolerance && MathF.Abs(a.M22 - b.M22) <= tolerance &&
               MathF.Abs(a.M31 - b.M31) <= tolerance && MathF.Abs(a.M32 - b.M32) <= tolerance;
    }
}
