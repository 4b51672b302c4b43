using System.Numerics;
using Engine.Input;

namespace Tarn.Brawlet.SoakPlayer;

/// <summary>
/// A seeded player who never stops: runs about with the keys, drags the on-screen stick, drops bombs,
/// opens and leaves the upgrade, settings and quit dialogs, and plays again after every game over.
/// </summary>
internal sealed class RandomPlayer(int seed)
{
    private static readonly Key[] s_moves = [Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right];
    private static readonly Key[] s_taps = [Key.Enter, Key.Space, Key.B, Key.U, Key.O, Key.Escape];
    private static readonly Vector2 s_stick = new(200, 560);

    private readonly Random m_random = new(seed);
    private readonly HashSet<Key> m_held = new();
    private int m_framesLeft;
    private Key? m_tap;
    private Vector2? m_drag;
    private Vector2 m_dragStep;

    /// <summary>Sets this frame's keys and pointer; a player looking at a paused game mostly goes back to it.</summary>
    public void Next(InputState input, bool paused)
    {
        if (m_framesLeft-- <= 0) Choose();
        if (paused && m_framesLeft == 0 && m_random.Next(2) == 0) m_tap = Key.Escape;
        foreach (var key in s_moves) input.SetKey(key, m_held.Contains(key));
        foreach (var key in s_taps) input.SetKey(key, key == m_tap);
        m_tap = null;
        if (m_drag is { } at)
        {
            m_drag = at + m_dragStep;
            input.SetPointer(m_drag.Value, true);
        }
        else
        {
            input.SetPointer(s_stick, false);
        }
    }

    private void Choose()
    {
        m_held.Clear();
        m_drag = null;
        m_framesLeft = 20 + m_random.Next(100);
        switch (m_random.Next(10))
        {
            case < 5:
                var keys = 1 + m_random.Next(2);
                for (var i = 0; i < keys; i++) m_held.Add(s_moves[m_random.Next(s_moves.Length)]);
                break;
            case < 7:
                m_drag = s_stick;
                var angle = m_random.NextDouble() * Math.Tau;
                m_dragStep = new Vector2((float)Math.Cos(angle), (float)Math.Sin(angle)) * (1 + m_random.Next(6));
                break;
            case < 9 when m_random.Next(2) == 0:
                m_tap = s_taps[m_random.Next(s_taps.Length)];
                m_framesLeft = 10 + m_random.Next(50);
                break;
            default:
                break;
        }
    }
}
