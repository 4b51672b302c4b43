using Engine;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>The hero's reactions: flashes, sounds, death effect, and the HUD's hit points, lives and level.</summary>
public class PlayerVisual : ActorVisual
{
    private const float GameoverDelay = 0.5f;

    public string deathVfxPool = "";
    private Player? m_player;

    protected override void OnStarted() => m_player = m_actor as Player;

    public override void OnTakeDamage()
    {
        base.OnTakeDamage();
        if (m_player.Exists() && m_player.CurStats is { } stats) GameGUIManager.Ins.UpdateHpInfo(m_player.CurHp, stats.hp);
    }

    public void OnLostLife()
    {
        AudioController.Ins.PlaySound(AudioController.Ins.lostLife);
        GameGUIManager.Ins.UpdateLifeInfo(GameManager.Ins.CurLife);
    }

    public void OnDead()
    {
        PoolersManager.Ins.Spawn(PoolerTarget.NONE, deathVfxPool, Transform.Position);
        AudioController.Ins.PlaySound(AudioController.Ins.playerDeath);
        // On the game manager: the hero is already switched off and would drop the timer.
        Timer.Schedule(GameManager.Ins, GameoverDelay, () => DialogController.Ins.ShowDialog(DialogType.Gameover, DialogShow.REPLACE_CURRENT));
    }

    public void OnAddXp()
    {
        if (m_player.Exists() && m_player.CurStats is { } stats) GameGUIManager.Ins.UpdateLevelInfo(stats.level, stats.xp, stats.levelUpXp);
    }

    public void OnLevelUp() => AudioController.Ins.PlaySound(AudioController.Ins.levelUp);
}
