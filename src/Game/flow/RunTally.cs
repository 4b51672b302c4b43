using Engine;

namespace Tarn.Brawlet;

/// <summary>
/// Counts the run as it goes: game time while play runs (it stands still while the game is paused)
/// and the coins picked up; kills and the level come from the game manager and the hero. The run
/// is finished once, at the game over or when the player leaves it, and the records kept then.
/// </summary>
public class RunTally : Singleton<RunTally>
{
    private float m_seconds;
    private int m_coins;
    private RunResult m_result;
    private NewBests m_newBests;
    private bool m_finished;

    /// <summary>Game time into the run, in seconds.</summary>
    public float Seconds => m_seconds;

    protected override void OnCreated() => MakeSingleton(false);

    /// <summary>The records are kept in the frame the last life goes, not only when the game-over dialog shows.</summary>
    protected override void OnFrame()
    {
        if (m_finished) return;
        var state = GameManager.Ins.state;
        if (state == GameState.PLAYING) m_seconds += Time.DeltaTime;
        else if (state == GameState.GAMEOVER) Finish();
    }

    public void AddCoins(int amount)
    {
        if (amount > 0 && !m_finished) m_coins = (int)Math.Min((long)m_coins + amount, int.MaxValue);
    }

    private RunResult Current()
    {
        var game = GameManager.Ins;
        return new RunResult((int)m_seconds, game.Kills, game.Player?.CurStats?.level ?? 0, m_coins);
    }

    /// <summary>The run's numbers and the records they beat; the first call keeps them, later calls repeat the answer.</summary>
    public (RunResult Result, NewBests NewBests) Finish()
    {
        if (m_finished) return (m_result, m_newBests);
        m_finished = true;
        m_result = Current();
        m_newBests = PersonalBests.Keep(m_result);
        return (m_result, m_newBests);
    }
}
