using System.Collections;
using Engine;
using Tarn.Localization;
using Tarn.SPM;

namespace Tarn.Brawlet;

/// <summary>The hero's reactions: flashes, sounds, death effect, and the HUD's hit points, lives and level.</summary>
public class PlayerVisual : ActorVisual
{
    private const string UnlockMessageKey = "skill_unlocked_txt";

    public string deathVfxPool = "";
    public float gameoverDelay;
    public float unlockPopupDelay;
    public float unlockPopupTime;
    private Player? m_player;

    protected override void OnStarted() => m_player = m_actor as Player;

    public override void OnTakeDamage()
    {
        base.OnTakeDamage();
        ShowHp();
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
        Timer.Schedule(GameManager.Ins, gameoverDelay, () => DialogController.Ins.ShowDialog(DialogType.Gameover, DialogShow.REPLACE_CURRENT));
    }

    public void OnAddXp()
    {
        if (m_player.Exists() && m_player.CurStats is { } stats) GameGUIManager.Ins.UpdateLevelInfo(stats.level, stats.xp, stats.levelUpXp);
    }

    /// <summary>A level raises the hit-point maximum, so the readout is refreshed with it.</summary>
    public void OnLevelUp()
    {
        ShowHp();
        Timer.Schedule(this, unlockPopupDelay, () => StartRoutine(ShowSkillUnlockeds()));
        AudioController.Ins.PlaySound(AudioController.Ins.levelUp);
    }

    private void ShowHp()
    {
        if (m_player.Exists() && m_player.CurStats is { } stats) GameGUIManager.Ins.UpdateHpInfo(m_player.CurHp, stats.hp);
    }

    /// <summary>
    /// One pausing pop-up per skill unlocked at the hero's level, the last table entry first, then the new buttons.
    /// Time restarts after each pop-up unless another dialog that pauses the game has been opened.
    /// </summary>
    public IEnumerator ShowSkillUnlockeds()
    {
        var level = m_player.Exists() && m_player.CurStats is { } stats ? stats.level : 0;
        var unlocked = SkillsManager.Ins.GetUnlockedSkills(level);
        for (var i = unlocked.Length - 1; i >= 0; i--)
        {
            Time.TimeScale = 0f;
            var controller = DialogController.Ins;
            var popup = controller.GetDialog(DialogType.Popup) as PopupDialog;
            if (popup is not null)
            {
                popup.Init(unlockPopupTime, unlocked[i].hud, Locale.Text(UnlockMessageKey));
                controller.ShowDialog(popup, DialogShow.REPLACE_CURRENT);
                // The pausing dialog it replaced gave time back as it closed, before the pop-up was open.
                Time.TimeScale = 0f;
            }
            // A pop-up closed early (the back key) ends its pause there, so the game never stands still with no dialog up.
            var until = Time.RealTimeSinceStartup + unlockPopupTime;
            while (Time.RealTimeSinceStartup < until && (popup is null || popup.IsShowing())) yield return null;
            // A dialog opened meanwhile that holds the game still (the gun upgrade) restarts time itself when it goes.
            if (!DialogController.Ins.IsPausingDialogOpen()) Time.TimeScale = 1f;
        }
        GameGUIManager.Ins.DrawSkillButtonGrid();
        AdsController.Ins.ShowInterstitial();
        yield return null;
    }
}
