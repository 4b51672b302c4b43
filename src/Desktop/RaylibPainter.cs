/*
 * Walks a frame's draw list in order and turns each command into raylib calls, so later commands
 * land on top of earlier ones. Sprites go through rlgl as textured quads, while the other shapes
 * and text use ready-made draw calls. Clip commands change the scissor area for what follows them,
 * tracked on a stack that is empty again when a frame ends.
 */
using System.Numerics;
using Engine.Rendering;
using Raylib_cs;

namespace Brawlet.Desktop;

/// <summary>Paints a frame's draw list with raylib, between BeginDrawing and EndDrawing.</summary>
internal sealed class RaylibPainter(RaylibTextures textures, RaylibText text)
{
    /// <summary>
    /// Holds areas already cut to their parents, so the top is the scissor in force and a pop needs
    /// no recalculation.
    /// </summary>
    private readonly Stack<Rectangle> m_clips = new();

    public void Paint(DrawList list)
    {
        Raylib.ClearBackground(RaylibColors.From(list.Background.WithAlpha(1f)));
        // A mirrored quad winds the other way round; it must still be drawn.
        Rlgl.DisableBackfaceCulling();
        foreach (var command in list.Commands) Paint(command);
        // Clips left open by the list would otherwise carry over into whatever is drawn next.
        if (m_clips.Count > 0)
        {
            m_clips.Clear();
            Raylib.EndScissorMode();
        }
    }

    private void Paint(DrawCommand command)
    {
        switch (command)
        {
            case SpriteCommand sprite:
                PaintSprite(sprite);
                break;
            // A rectangle with a zero or negative side matches no case and is skipped, as is empty
            // text below.
            case RectCommand rect when rect.Size.X > 0 && rect.Size.Y > 0:
                Raylib.DrawRectanglePro(new Rectangle(rect.Position, rect.Size), Vector2.Zero, rect.Rotation, RaylibColors.From(rect.Color));
                break;
            case PieCommand pie:
                PaintPie(pie);
                break;
            case TextCommand label when !string.IsNullOrEmpty(label.Text):
                text.Draw(label.Text, label.Position, label.Size, RaylibColors.From(label.Color));
                break;
            case CircleCommand { Filled: true } circle:
                Raylib.DrawCircleV(circle.Center, circle.Radius, RaylibColors.From(circle.Color));
                break;
            case CircleCommand circle:
                Raylib.DrawCircleLinesV(circle.Center, circle.Radius, RaylibColors.From(circle.Color));
                break;
            case LineCommand line:
                Raylib.DrawLineEx(line.From, line.To, line.Thickness, RaylibColors.From(line.Color));
                break;
            case PushClipCommand clip:
                PushClip(new Rectangle(clip.Position, clip.Size));
                break;
            case PopClipCommand:
                PopClip();
                break;
        }
    }

    private void PaintSprite(SpriteCommand sprite)
    {
        // A sprite whose texture does not resolve is left out; the rest of the frame still paints.
        if (textures.Resolve(sprite.Texture) is not { } texture) return;
        // Texture coordinates are fractions: source X 16, width 16 in a 64-pixel texture gives
        // 0.25 to 0.5. A flip swaps the two ends and leaves the corners in place.
        float u0 = (float)sprite.Source.X / texture.Width, u1 = (float)(sprite.Source.X + sprite.Source.Width) / texture.Width;
        float v0 = (float)sprite.Source.Y / texture.Height, v1 = (float)(sprite.Source.Y + sprite.Source.Height) / texture.Height;
        if (sprite.FlipX) (u0, u1) = (u1, u0);
        if (sprite.FlipY) (v0, v1) = (v1, v0);
        var color = RaylibColors.From(sprite.Color);

        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        Corner(u0, v0, sprite.TopLeft);
        Corner(u0, v1, sprite.BottomLeft);
        Corner(u1, v1, sprite.BottomRight);
        Corner(u1, v0, sprite.TopRight);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float u, float v, Vector2 at)
    {
        // Must precede the vertex, which takes the texture coordinate current at that moment.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>Our pies start at 12 o'clock; raylib's angles start at 3 o'clock. Both turn clockwise on screen.</summary>
    private static void PaintPie(PieCommand pie)
    {
        if (pie.Radius <= 0 || pie.Sweep == 0) return;
        // A negative sweep becomes a positive one from its other end: start 90, sweep -30 gives 60
        // to 90, which raylib gets as -30 to 0.
        var start = pie.Sweep < 0 ? pie.StartAngle + pie.Sweep : pie.StartAngle;
        var sweep = Math.Min(MathF.Abs(pie.Sweep), 360f);
        // One segment per 6 degrees, at least 4: a quarter gets 15, a full circle 60.
        var segments = Math.Max(4, (int)MathF.Ceiling(sweep / 6f));
        Raylib.DrawCircleSector(pie.Center, pie.Radius, start - 90f, start - 90f + sweep, segments, RaylibColors.From(pie.Color));
    }

    /// <summary>Nested clips intersect: a child never paints outside its parent's clip.</summary>
    private void PushClip(Rectangle area)
    {
        if (m_clips.TryPeek(out var outer)) area = Intersect(outer, area);
        m_clips.Push(area);
        BeginScissor(area);
    }

    private void PopClip()
    {
        // A pop without a matching push does nothing.
        if (!m_clips.TryPop(out _)) return;
        if (m_clips.TryPeek(out var outer)) BeginScissor(outer);
        else Raylib.EndScissorMode();
    }

    private static void BeginScissor(Rectangle area)
    {
        // Edges round outward to keep partly covered pixels: X 10.4, width 5.2 gives 10 to 16.
        var left = (int)MathF.Floor(area.X);
        var top = (int)MathF.Floor(area.Y);
        var right = (int)MathF.Ceiling(area.X + area.Width);
        var bottom = (int)MathF.Ceiling(area.Y + area.Height);
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var left = Math.Max(a.X, b.X);
        var top = Math.Max(a.Y, b.Y);
        var right = Math.Min(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Min(a.Y + a.Height, b.Y + b.Height);
        // Areas that do not overlap give a zero size, never a negative one.
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }
}
