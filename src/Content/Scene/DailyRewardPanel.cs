/*
 * Lays out the coin purse and the daily reward box, then makes the reward work in a second step.
 * Build creates the objects and labels and keeps in fields those the second step needs. Attach
 * adds the clock, the reward and the day action to them and links the three together. Build has to
 * run first, because the fields hold null until then.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>
/// The home screen's coin purse (top left) and daily reward with its clock (top right). The
/// reward's components are attached after the game manager, so that they start once the saved
/// data has been loaded.
/// </summary>
public sealed class DailyRewardPanel(Art art)
{
    /// <summary>
    /// The clock and the day action carry the same text through separate constants, so changing one
    /// leaves the other as it was.
    /// </summary>
    public const string ClockAction = "daily_reward";
    public const string DayActionName = "daily_reward";
    private const int SecondsPerDay = 86400;

    private SceneObject m_panel = null!;
    private Text m_amount = null!;
    private Text m_purse = null!;
    private SceneObject m_clock = null!;
    private SceneObject m_title = null!;
    private Text m_notice = null!;

    public DailyRewardPanel Build(Transform home)
    {
        var coin = art.UiSprite("ui/coin.png");
        var purse = Rect("Purse", home, TopLeft, new Vector2(28, -28), new Vector2(250, 64));
        Image(purse, art.UiSprite("ui/panel.png"), Palette.BarBack);
        Image(Rect("Coin", purse.Transform, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(48, 48)), coin, Color.White);
        m_purse = Label(Rect("Count", purse.Transform, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(170, 56)), "", 38, Palette.Gold, TextAnchor.MiddleLeft);

        m_panel = Rect("DailyReward", home, TopRight, new Vector2(-28, -28), new Vector2(360, 150));
        Image(m_panel, art.UiSprite("ui/panel.png"), Palette.BarBack);
        m_title = Rect("Title", m_panel.Transform, Center, new Vector2(0, 46), new Vector2(340, 40));
        LocalizedLabel(m_title, "daily_reward_txt", 28, Palette.Gold, TextAnchor.MiddleCenter);
        // The notice takes the title's exact place and size, so it starts inactive to keep the two
        // texts from overlapping. Attach hands both to the reward.
        m_notice = Label(Rect("Notice", m_panel.Transform, Center, new Vector2(0, 46), new Vector2(340, 40)), "", 26, Palette.Ink, TextAnchor.MiddleCenter);
        m_notice.SceneObject.SetActive(false);
        Image(Rect("Coin", m_panel.Transform, Center, new Vector2(-138, -22), new Vector2(52, 52)), coin, Color.White);
        m_amount = Label(Rect("Amount", m_panel.Transform, Center, new Vector2(-68, -22), new Vector2(84, 50)), "", 36, Palette.Gold, TextAnchor.MiddleLeft);
        LocalizedLabel(Rect("Next", m_panel.Transform, Center, new Vector2(82, 0), new Vector2(180, 30)), "next_reward_txt", 22, Palette.Muted, TextAnchor.MiddleCenter);
        m_clock = Rect("Clock", m_panel.Transform, Center, new Vector2(82, -36), new Vector2(180, 40));
        // The label sits on the clock's own object, where Attach later adds ClockText without
        // handing it a label.
        Label(m_clock, "", 32, Palette.Ink, TextAnchor.MiddleCenter);
        return this;
    }

    /// <summary>The reward, its day action and its clock, from the designer numbers.</summary>
    public void Attach(HomeTuning home)
    {
        // One number of days feeds both the clock and the day action, which keeps their intervals
        // equal.
        var interval = home.dailyInterval;
        m_amount.Value = "+" + NumberForms.Grouped(home.dailyCoins);
        var clock = m_clock.AddComponent<ClockText>();
        clock.action = ClockAction;
        // The clock takes seconds while the day action takes days: an interval of 2 gives 172800
        // here and stays 2 there.
        clock.duration = interval * SecondsPerDay;
        clock.availableFirstTime = true;

        var reward = m_panel.AddComponent<DailyReward>();
        reward.coins = home.dailyCoins;
        reward.noticeSeconds = home.rewardNoticeSeconds;
        reward.title = m_title;
        reward.notice = m_notice;
        reward.clock = clock;
        reward.coinsLabel = m_purse;

        var day = m_panel.AddComponent<DayAction>();
        day.actionName = DayActionName;
        day.dayInterval = interval;
        // The reward must exist before this binding. The two then refer to each other, the day
        // action through its callback and the reward through its dayAction field.
        day.onActionReached.Bind(reward.Grant);
        reward.dayAction = day;
    }
}
