using Engine;
using Engine.UI;
using Tarn.Localization;

namespace Tarn.Brawlet;

/// <summary>
/// The home screen's daily coins: paid when its day action fires, announced on the panel for a
/// few seconds in place of its title, and a clock counting down to the start of the day the
/// next reward is due. A clock that runs out while the home screen is open asks the day action
/// again, so the reward comes without a restart.
/// </summary>
public class DailyReward : Component
{
    public const string NoticeKey = "daily_reward_got_txt";
    public const string ReadyKey = "daily_reward_ready_txt";
    private const double SecondsPerDay = 86400;

    public int coins;
    public float noticeSeconds = 3f;
    public DayAction? dayAction;
    public ClockText? clock;
    public Text? coinsLabel;
    /// <summary>Shown while the notice is; hidden meanwhile.</summary>
    public SceneObject? title;
    public Text? notice;
    private bool m_started;

    protected override void OnStarted()
    {
        m_started = true;
        if (clock.Exists()) clock.onClockComplete = OnClockComplete;
        Refresh();
    }

    protected override void OnActivated()
    {
        if (m_started) Refresh();
    }

    /// <summary>Bound to the day action: pays the coins, saves, and restarts the clock from today's start.</summary>
    public void Grant()
    {
        var data = GameData.Ins;
        data.AddCoins(coins);
        data.SaveData();
        GameGUIManager.Ins.UpdateCoinsCounting(data.coins);
        ShowNotice(true);
        Timer.Schedule(this, noticeSeconds, () => ShowNotice(false));
        if (m_started) Refresh();
    }

    private void ShowNotice(bool show)
    {
        if (!notice.Exists()) return;
        if (show) notice.Value = string.Format(Locale.Text(NoticeKey), NumberForms.Grouped(coins));
        notice.SceneObject.SetActive(show);
        if (title.Exists()) title.SetActive(!show);
    }

    private void Refresh()
    {
        if (coinsLabel.Exists()) coinsLabel.Value = NumberForms.Grouped(GameData.Ins.coins);
        if (!clock.Exists()) return;
        KeepClockOnRewardDay();
        clock.contentWhenComplete = Locale.Text(ReadyKey);
        clock.ShowClockText();
    }

    /// <summary>
    /// The clock counts from the start of the day the reward was last paid, as the day action
    /// remembers it, so a saved document that lost the clock's stamp still shows the right time.
    /// </summary>
    private void KeepClockOnRewardDay()
    {
        if (!clock.Exists() || !dayAction.Exists()) return;
        var store = Runtime.Current.Store;
        var key = DayAction.KeyPrefix + dayAction.actionName;
        if (!store.HasKey(key)) return;
        var stamp = store.GetInt(key) * SecondsPerDay;
        if (GameData.Ins.GetAction(clock.action) is null || CUtils.GetActionTime(clock.action) != stamp)
            CUtils.SetActionTime(clock.action, stamp);
    }

    private void OnClockComplete()
    {
        if (dayAction.Exists()) dayAction.Check();
    }
}
