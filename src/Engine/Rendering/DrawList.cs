using System.Numerics;

namespace Engine.Rendering;

public sealed class DrawList
{
    private readonly List<DrawCommand> m_commands = new();
    // Sprites are most of a frame's commands; they are kept and refilled instead of made anew.
    private readonly List<SpriteCommand> m_sprites = new();
    private int m_spritesUsed;

    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public Color Background { get; set; } = new(0.1f, 0.1f, 0.12f);
    public IReadOnlyList<DrawCommand> Commands => m_commands;

    public void Add(DrawCommand command) => m_commands.Add(command);

    /// <summary>Adds a sprite command, reusing one of the list's own from an earlier frame when there is one.</summary>
    public void AddSprite(Texture texture, RectI source, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Vector2 bottomLeft, Color color, bool flipX, bool flipY)
    {
        if (m_spritesUsed < m_sprites.Count)
        {
            var reused = m_sprites[m_spritesUsed];
            reused.Set(texture, source, topLeft, topRight, bottomRight, bottomLeft, color, flipX, flipY);
            m_commands.Add(reused);
        }
        else
        {
            var made = new SpriteCommand(texture, source, topLeft, topRight, bottomRight, bottomLeft, color, flipX, flipY);
            m_sprites.Add(made);
            m_commands.Add(made);
        }
        m_spritesUsed++;
    }

    public void Clear()
    {
        m_commands.Clear();
        m_spritesUsed = 0;
    }
}
