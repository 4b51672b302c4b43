/*
 * Opens a window, builds one random scene twice, as engine scene objects and as precomputed
 * textured rectangles, and times drawing each. Run owns the window and Measure does the rest
 * inside it: set-up, warm-up, then alternating blocks through FrameStats, and last the table rows.
 * The two frame functions share the textures and the draw list, from which the bare loop takes its
 * background colour. The window must be open before Measure starts, since raylib textures live in
 * its graphics context.
 */
using System.Numerics;
using Brawlet.Desktop;
using Engine;
using Engine.Rendering;
using Raylib_cs;
using Tarn.Brawlet.Content.Templates;

namespace Brawlet.Bench;

/// <summary>
/// N sprites of the game's art in one uncapped window (no vsync, no frame-rate cap), drawn by the
/// engine (tick, draw list, painter) and by a bare Raylib-cs loop of DrawTexturePro calls with the
/// same textures and places, taking turns in blocks of frames. Needs a display (xvfb-run here).
/// </summary>
internal static class DrawBench
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int WarmUpFrames = 60;
    private const int Block = 50;
    private const float FrameTime = 1f / 60f;

    /// <summary>
    /// Everything a bare draw needs, worked out once before timing, so the bare loop does no
    /// placement work per frame.
    /// </summary>
    private readonly record struct BareSprite(Texture2D Texture, Rectangle Source, Rectangle Target);

    public static void Run(int sprites, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Brawlet draw bench");
        Raylib.SetTargetFPS(0);
        // The window closes even when Measure throws.
        try
        {
            Measure(sprites, frames);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static void Measure(int count, int frames)
    {
        var runtime = Runtime.Reset(new RuntimeOptions { Seed = 1 });
        var textures = new RaylibTextures(runtime.Options.ContentRoot);
        var painter = new RaylibPainter(textures, new RaylibText(runtime.Options.ContentRoot));
        var renderer = runtime.System<SceneRenderer>();
        runtime.System<TextureLibrary>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 9f;

        var art = new Art();
        var kinds = new List<Sprite>();
        kinds.AddRange(art.Frames("art/enemy_runner.png", 48, 36));
        kinds.AddRange(art.Frames("art/enemy_brute.png", 64, 36));
        kinds.AddRange(art.Frames("art/hero.png", 64, 36));
        kinds.Add(art.Sprite("art/bullet.png", 36)!);
        kinds.Add(art.Sprite("art/crate.png", 64)!);

        var random = new Random(1);
        var list = new DrawList { ScreenSize = new Vector2(Width, Height) };
        // Taken once, after the camera's size is set; the bare rectangles depend on it, so moving
        // or resizing the camera later would part the two pictures.
        var toScreen = camera.WorldToScreenMatrix(list.ScreenSize);
        var bare = new BareSprite[count];
        for (var i = 0; i < count; i++)
        {
            var sprite = kinds[i % kinds.Count];
            // Centres fall in -15 to 15 across and -8.5 to 8.5 up; the fixed seed repeats the same
            // places on each run.
            var at = new Vector2(random.NextSingle() * 30f - 15f, random.NextSingle() * 17f - 8.5f);
            var obj = new SceneObject("Sprite");
            obj.Transform.Position = at;
            var picture = obj.AddComponent<SpriteRenderer>();
            picture.Sprite = sprite;
            picture.SortingOrder = i % 5;
            bare[i] = Place(sprite, at, toScreen, textures);
        }
        // Bare draws in the engine's painting order, so both paint the same picture.
        var order = Enumerable.Range(0, count).OrderBy(i => i % 5).ThenBy(i => i).Select(i => bare[i]).ToArray();

        var drawList = new FrameStats($"draw {count} engine", frames);
        var engine = new FrameStats($"draw {count} engine", frames);
        var plain = new FrameStats($"draw {count} bare Raylib-cs", frames);
        void EngineFrame()
        {
            runtime.Tick(FrameTime);
            renderer.Render(runtime, list);
            Raylib.BeginDrawing();
            painter.Paint(list);
            Raylib.EndDrawing();
        }
        void BareFrame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibColors.From(list.Background.WithAlpha(1f)));
            foreach (var s in order) Raylib.DrawTexturePro(s.Texture, s.Source, s.Target, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < WarmUpFrames; i++)
        {
            EngineFrame();
            BareFrame();
        }
        // The last block may be short: 120 frames run as 50, 50 and 20.
        for (var done = 0; done < frames; done += Block)
        {
            var n = Math.Min(Block, frames - done);
            engine.Measure(n, EngineFrame);
            plain.Measure(n, BareFrame);
            // Times Render alone, without tick or painting; it is a part of the engine frame's
            // cost and shows up only in the note.
            drawList.Measure(n, () => renderer.Render(runtime, list));
        }

        var ours = engine.Summary();
        var baseline = plain.Summary();
        Table.Row(ours, ("bare", baseline));
        Table.Row(baseline);
        // Frame rates come from median milliseconds: 4 ms against a bare 2 ms gives 250 vs 500
        // fps, 50% of bare.
        Table.Note($"frame rate {1000 / ours.Median:F0} vs {1000 / baseline.Median:F0} fps: {baseline.Median / ours.Median:P0} of bare; " +
                   $"building the draw list {drawList.Summary().Median:F3} ms and {drawList.Summary().BytesPerFrame:F0} B per frame; {list.Commands.Count} commands");
    }

    /// <summary>The sprite's screen rectangle for the bare loop: unrotated, unscaled, pivot as the engine places it.</summary>
    private static BareSprite Place(Sprite sprite, Vector2 at, Matrix3x2 toScreen, RaylibTextures textures)
    {
        var size = sprite.WorldSize;
        // World y points up here, so the top edge adds the share above the pivot. A 2 by 1 sprite
        // with its pivot at (0.5, 0.5) has corners at (-1, 0.5) and (1, -0.5) from its place
        // before the transform.
        var topLeft = Vector2.Transform(at + new Vector2(-sprite.Pivot.X * size.X, (1 - sprite.Pivot.Y) * size.Y), toScreen);
        var bottomRight = Vector2.Transform(at + new Vector2((1 - sprite.Pivot.X) * size.X, -sprite.Pivot.Y * size.Y), toScreen);
        var region = sprite.Region;
        return new BareSprite(textures.Resolve(sprite.Texture) ?? default,
            new Rectangle(region.X, region.Y, region.Width, region.Height),
            new Rectangle(topLeft, bottomRight - topLeft));
    }
}
