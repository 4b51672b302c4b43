using Engine;

namespace Brawlet.ArtGen;

/// <summary>An RGBA picture in floats that shapes are painted onto with smoothed edges.</summary>
internal sealed class PixelCanvas
{
    // Samples per pixel side when measuring how much of a pixel a shape covers.
    private const int Samples = 4;

    private readonly Color[] m_pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        m_pixels = new Color[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Paints a shape given as an inside test on pixel coordinates (origin top-left).</summary>
    public void Fill(Func<float, float, bool> inside, Color color)
    {
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var covered = 0;
                for (var sy = 0; sy < Samples; sy++)
                    for (var sx = 0; sx < Samples; sx++)
                        if (inside(x + (sx + 0.5f) / Samples, y + (sy + 0.5f) / Samples)) covered++;
                if (covered > 0) Blend(x, y, color.WithAlpha(color.a * covered / (Samples * Samples)));
            }
    }

    /// <summary>
    /// Paints a distance-field shape into the pixel rectangle starting at (left, top), in that
    /// rectangle's own coordinates; the edge is smoothed over feather pixels.
    /// </summary>
    public void Paint(Field shape, Shader shader, float feather, int left, int top, int width, int height)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(top + height, Height); y++)
            for (var x = Math.Max(left, 0); x < Math.Min(left + width, Width); x++)
            {
                var lx = x - left + 0.5f;
                var ly = y - top + 0.5f;
                var covered = Math.Clamp(0.5f - shape(lx, ly) / feather, 0f, 1f);
                if (covered <= 0) continue;
                var color = shader(lx, ly);
                Blend(x, y, color.WithAlpha(color.a * covered));
            }
    }

    /// <summary>Multiplies the opacity of a pixel rectangle, for effects that fade frame by frame.</summary>
    public void Fade(float factor, int left, int top, int width, int height)
    {
        for (var y = Math.Max(top, 0); y < Math.Min(top + height, Height); y++)
            for (var x = Math.Max(left, 0); x < Math.Min(left + width, Width); x++)
            {
                var i = y * Width + x;
                m_pixels[i] = m_pixels[i].WithAlpha(m_pixels[i].a * factor);
            }
    }

    /// <summary>Composites another picture at (left, top), each of its pixels drawn as a scale-sized block.</summary>
    public void Stamp(PixelCanvas source, int left, int top, int scale)
    {
        for (var y = 0; y < source.Height * scale; y++)
            for (var x = 0; x < source.Width * scale; x++)
            {
                var tx = left + x;
                var ty = top + y;
                if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                Blend(tx, ty, source.m_pixels[y / scale * source.Width + x / scale]);
            }
    }

    /// <summary>Source-over compositing with straight (not premultiplied) alpha.</summary>
    private void Blend(int x, int y, Color source)
    {
        var i = y * Width + x;
        var target = m_pixels[i];
        var alpha = source.a + target.a * (1 - source.a);
        if (alpha <= 0) return;
        var keep = target.a * (1 - source.a);
        m_pixels[i] = new Color(
            (source.r * source.a + target.r * keep) / alpha,
            (source.g * source.a + target.g * keep) / alpha,
            (source.b * source.a + target.b * keep) / alpha,
            alpha);
    }

    public byte[] ToRgba8()
    {
        var bytes = new byte[m_pixels.Length * 4];
        for (var i = 0; i < m_pixels.Length; i++)
        {
            var c = m_pixels[i];
            bytes[i * 4] = ToByte(c.r);
            bytes[i * 4 + 1] = ToByte(c.g);
            bytes[i * 4 + 2] = ToByte(c.b);
            bytes[i * 4 + 3] = ToByte(c.a);
        }
        return bytes;
    }

    private static byte ToByte(float channel) => (byte)Math.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
