using System.Numerics;
using Engine.Input;

namespace Engine.Rendering;

/// <summary>
/// F3's panel over everything: frames per second, a graph of the frame times of the last few
/// seconds, live counts that the game registers, the physics time of the last frame and managed
/// memory. Its texts are refreshed a few times a second, so the panel itself barely costs anything.
/// Its words are English unless the game translates them (<see cref="Translate"/>).
/// </summary>
public sealed class DebugOverlay : IRuntimeSystem
{
    public SystemRank Rank => SystemRank.Overlay;

    public const int HistoryLength = 240;
    private const float RefreshInterval = 0.25f;
    private const float FontSize = 18f;
    private const float LineHeight = 22f;
    private const float Padding = 10f;
    private const float PanelWidth = 330f;
    private const float GraphHeight = 60f;
    /// <summary>The graph's top is this frame time (20 fps), so a 60 fps frame reaches a third of the way.</summary>
    private const float GraphTopSeconds = 0.05f;
    private const float Margin = 8f;
    /// <summary>
    /// How far down the panel starts, as a share of the screen's height: it leaves the top strip,
    /// where interfaces keep their counters, in view, and that strip grows with the window.
    /// </summary>
    private const float TopShare = 110f / 720f;
    public const string RateCaption = "FPS";
    public const string GraphCaption = "Frame time, last 4 s";
    public const string PhysicsCaption = "Physics step";
    public const string MemoryCaption = "Managed memory";

    private static readonly Color s_panelColor = new(0.03f, 0.04f, 0.07f, 0.82f);
    private static readonly Color s_textColor = new(0.92f, 0.94f, 0.98f);
    private static readonly Color s_graphColor = new(0.45f, 0.95f, 0.35f);
    private static readonly Color s_targetLineColor = new(1f, 0.8f, 0.25f, 0.7f);

    private readonly float[] m_frameTimes = new float[HistoryLength];
    private readonly List<(string Label, Func<int> Count)> m_counters = new();
    private readonly List<string> m_lines = new();
    private string m_graphCaption = GraphCaption;
    private float m_panelWidth = PanelWidth;
    private int m_next;
    private int m_filled;
    private float m_sinceRefresh = float.MaxValue;
    private double m_physicsSeconds;
    private int m_physicsSteps;

    public bool Enabled { get; set; }

    /// <summary>
    /// The panel's words in the player's language: given one of its captions or a counter's label,
    /// the text to show. Asked at every refresh, so a language switch shows within a refresh.
    /// </summary>
    public Func<string, string> Translate { get; set; } = static english => english;

    /// <summary>The lines the panel shows, as of the last refresh.</summary>
    public IReadOnlyList<string> Lines => m_lines;

    /// <summary>A live count for the panel, by name; counts are read only while the panel is shown.</summary>
    public void AddCounter(string label, Func<int> count)
    {
        m_counters.RemoveAll(c => c.Label == label);
        m_counters.Add((label, count));
    }

    public void OnInput()
    {
        var runtime = Runtime.Current;
        if (runtime.Input.WentDown(Key.F3))
        {
            Enabled = !Enabled;
            m_sinceRefresh = float.MaxValue;
        }
        m_frameTimes[m_next] = runtime.Clock.UnscaledDeltaTime;
        m_next = (m_next + 1) % HistoryLength;
        m_filled = Math.Min(m_filled + 1, HistoryLength);
    }

    public void OnLateFrame()
    {
        if (!Enabled) return;
        var runtime = Runtime.Current;
        m_physicsSeconds += runtime.PhysicsSeconds;
        m_physicsSteps += runtime.PhysicsSteps;
        m_sinceRefresh += runtime.Clock.UnscaledDeltaTime;
        if (m_sinceRefresh < RefreshInterval) return;
        m_sinceRefresh = 0f;
        Refresh();
        m_physicsSeconds = 0;
        m_physicsSteps = 0;
    }

    private void Refresh()
    {
        m_lines.Clear();
        var (fps, mean) = RecentRate();
        m_lines.Add($"{Translate(RateCaption)} {fps:0}  ({mean * 1000f:0.0} ms)");
        foreach (var (label, count) in m_counters)
        {
            int value;
            try { value = count(); }
            catch (Exception e)
            {
                Log.Error($"The debug counter '{label}' failed and is taken off the panel: {e.Message}");
                m_counters.RemoveAll(c => c.Label == label);
                break;
            }
            m_lines.Add($"{Translate(label)} {value}");
        }
        // Averaged since the last refresh: at 60 fps some frames run no step at all.
        var perStep = m_physicsSteps > 0 ? m_physicsSeconds / m_physicsSteps : 0;
        m_lines.Add($"{Translate(PhysicsCaption)} {perStep * 1000:0.00} ms");
        m_lines.Add($"{Translate(MemoryCaption)} {GC.GetTotalMemory(false) / (1024.0 * 1024.0):0.0} MB");
        m_graphCaption = Translate(GraphCaption);
        // Wider for words longer than the English ones, so no line runs out of the panel.
        m_panelWidth = PanelWidth;
        foreach (var line in m_lines) m_panelWidth = MathF.Max(m_panelWidth, BuiltInFont.Width(line, FontSize) + 2 * Padding);
        m_panelWidth = MathF.Max(m_panelWidth, BuiltInFont.Width(m_graphCaption, FontSize) + 2 * Padding);
    }

    /// <summary>Frames per second over about the last second, and the mean frame time over the same frames.</summary>
    private (float Fps, float Mean) RecentRate()
    {
        var total = 0f;
        var frames = 0;
        for (var i = 0; i < m_filled && total < 1f; i++)
        {
            total += m_frameTimes[(m_next - 1 - i + HistoryLength) % HistoryLength];
            frames++;
        }
        return total > 0 ? (frames / total, total / frames) : (0f, 0f);
    }

    /// <summary>Drawn last of all, over the debug shapes too.</summary>
    public void Draw(DrawList list)
    {
        if (!Enabled) return;
        var height = Padding * 2 + GraphHeight + (m_lines.Count + 1) * LineHeight;
        var origin = new Vector2(MathF.Max(Margin, list.ScreenSize.X - m_panelWidth - Margin), MathF.Round(list.ScreenSize.Y * TopShare));
        list.Add(new RectCommand(origin, new Vector2(m_panelWidth, height), 0f, s_panelColor));

        var at = origin + new Vector2(Padding, Padding);
        foreach (var line in m_lines)
        {
            list.Add(new TextCommand(line, at, FontSize, s_textColor));
            at.Y += LineHeight;
        }
        list.Add(new TextCommand(m_graphCaption, at, FontSize, s_textColor));
        at.Y += LineHeight;
        DrawGraph(list, new Vector2(origin.X + Padding, at.Y), m_panelWidth - 2 * Padding);
    }

    /// <summary>Oldest frame on the left; a line marks 60 fps.</summary>
    private void DrawGraph(DrawList list, Vector2 topLeft, float width)
    {
        var bottom = topLeft.Y + GraphHeight;
        var target = bottom - GraphHeight * (1f / 60f) / GraphTopSeconds;
        list.Add(new LineCommand(new Vector2(topLeft.X, target), new Vector2(topLeft.X + width, target), 1f, s_targetLineColor));
        list.Add(new LineCommand(new Vector2(topLeft.X, bottom), new Vector2(topLeft.X + width, bottom), 1f, s_textColor));
        var step = width / (HistoryLength - 1);
        var previous = Vector2.Zero;
        for (var i = 0; i < m_filled; i++)
        {
            var index = (m_next - m_filled + i + HistoryLength) % HistoryLength;
            var share = Math.Clamp(m_frameTimes[index] / GraphTopSeconds, 0f, 1f);
            var point = new Vector2(topLeft.X + (HistoryLength - m_filled + i) * step, bottom - share * GraphHeight);
            if (i > 0) list.Add(new LineCommand(previous, point, 2f, s_graphColor));
            previous = point;
        }
    }
}
