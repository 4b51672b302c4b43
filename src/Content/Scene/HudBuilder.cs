using System.Numerics;
using Engine;
using Engine.UI;
using Tarn.Brawlet.Content.Templates;
using static Tarn.Brawlet.Content.Ui.UiFactory;

namespace Tarn.Brawlet.Content.Scene;

/// <summary>The fight overlay: lives, hit points and experience at the top left; coins and the gun at the top right.</summary>
public sealed class HudBuilder(Art art)
{
    private const float Margin = 24f;
    private const float BarWidth = 300f;
    private const float BarHeight = 26f;
    private const float GunRowTop = -60f;
    private const float GunPanelWidth = 300f;
    private const float KeyBadgeSize = 36f;
    private const float KeyBadgeFontSize = 28f;
    private const float KeyBadgeOverlap = 4f;

    public SceneObject Build(Transform parent, GameGUIManager hud)
    {
        var game = Stretched("Game", parent);
        var white = art.UiSprite("ui/white.png");

        var lives = Rect("Lives", game.Transform, TopLeft, new Vector2(Margin, -14), new Vector2(BarWidth, 40));
        GridLayout(lives, new Vector2(36, 36), new Vector2(6, 0), Corner.UpperLeft, TextAnchor.MiddleLeft);
        hud.lifeGrid = lives.Transform;
        hud.lifeIcon = LifeIcon();

        var (hpBar, hpText) = Bar(game.Transform, "Health", new Vector2(Margin, -58), BarHeight, Palette.Health, white);
        hud.hpInfo = hpBar;
        hud.hpCountingText = hpText;
        var (xpBar, xpText) = Bar(game.Transform, "Experience", new Vector2(Margin, -58 - BarHeight - 8), BarHeight, Palette.Experience, white);
        hud.levelInfo = xpBar;
        hud.xpCountingText = xpText;
        var level = Rect("Level", game.Transform, TopLeft, new Vector2(Margin + BarWidth + 14, -58 - BarHeight - 6), new Vector2(200, 30));
        hud.levelCountingText = Label(level, "", 24, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);

        var coinIcon = Rect("CoinIcon", game.Transform, TopRight, new Vector2(-Margin, -14), new Vector2(40, 40));
        Image(coinIcon, art.UiSprite("ui/coin.png"), Color.White);
        var coins = Rect("Coins", game.Transform, TopRight, new Vector2(-Margin - 52, -14), new Vector2(200, 40));
        hud.coinsCountingText = Label(coins, "0", 32, Palette.Gold, TextAnchor.MiddleRight, TextFit.Shrink);

        RunClock(game.Transform);
        PauseButton(game.Transform);
        GunPanel(game.Transform, hud);
        UpgradeButton(game.Transform);
        var reload = Rect("Reload", game.Transform, TopRight, new Vector2(-Margin, -104), new Vector2(260, 26));
        hud.reloadStateText = LocalizedLabel(reload, "reload_state_txt", 22, Palette.Warning, TextAnchor.MiddleRight, TextFit.Shrink);
        reload.SetActive(false);
        new SkillButtonsBuilder(art).Build(game.Transform, hud);
        return game;
    }

    private (ImageFilled Bar, Text Counter) Bar(Transform parent, string name, Vector2 position, float height, Color fill, Engine.Rendering.Sprite? white)
    {
        var back = Rect(name, parent, TopLeft, position, new Vector2(BarWidth, height));
        Image(back, white, Palette.BarBack);
        var fillObj = Stretched("Fill", back.Transform);
        var fillImage = Image(fillObj, white, fill);
        fillImage.FillMethod = FillMethod.Horizontal;
        var bar = back.AddComponent<ImageFilled>();
        bar.filledImg = fillImage;
        var counter = Stretched("Counter", back.Transform);
        var text = Label(counter, "", height * 0.75f, Palette.Ink, TextAnchor.MiddleCenter, TextFit.Shrink);
        return (bar, text);
    }

    /// <summary>
    /// The gun's own row, on a panel of its own: its picture before its level, so the level does not
    /// read as the hero's, and a cartridge before the bullets left in the magazine.
    /// </summary>
    private void GunPanel(Transform parent, GameGUIManager hud)
    {
        var panel = Rect("GunPanel", parent, TopRight, new Vector2(-Margin + 8, GunRowTop), new Vector2(GunPanelWidth, 40));
        Image(panel, art.UiSprite("ui/panel.png"), Palette.BarBack);

        var gunIcon = Rect("GunIcon", panel.Transform, TopLeft, new Vector2(10, -9), new Vector2(53, 22));
        Image(gunIcon, art.UiSprite("art/gun.png"), Color.White);
        var gunLevel = Rect("GunLevel", panel.Transform, TopLeft, new Vector2(71, -5), new Vector2(100, 30));
        hud.gunLevelCountingText = Label(gunLevel, "", 24, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);

        var ammoIcon = Rect("AmmoIcon", panel.Transform, TopLeft, new Vector2(180, -5), new Vector2(30, 30));
        Image(ammoIcon, art.UiSprite("ui/ammo.png"), Color.White);
        var bullets = Rect("Bullets", panel.Transform, TopLeft, new Vector2(214, -5), new Vector2(80, 30));
        hud.gunBulletsCountingText = Label(bullets, "", 24, Palette.Ink, TextAnchor.MiddleLeft, TextFit.Shrink);
    }

    /// <summary>
    /// Opens the gun upgrade dialog; its key (U unless the player chose another) is on a badge under its
    /// left end, since left of it the run clock is close by on a narrow screen.
    /// </summary>
    private void UpgradeButton(Transform parent)
    {
        var obj = Rect("UpgradeButton", parent, TopRight, new Vector2(-Margin + 8 - GunPanelWidth - 12, GunRowTop + 1), new Vector2(150, 38));
        DialogOpenerButton.AddTo(obj, art, Color.White, DialogType.GunUpgrade).action = GameAction.Upgrade;
        ButtonCaption(obj.Transform, "upgrade_txt", 22);
        BoundKeyBadge(art, obj.Transform, GameAction.Upgrade, Vector2.Zero, new Vector2(0, 1), new Vector2(0, KeyBadgeOverlap), KeyBadgeSize, KeyBadgeFontSize);
    }

    /// <summary>The time into the run at the top middle, on a plate, under its caption.</summary>
    private void RunClock(Transform parent)
    {
        var plate = Rect("RunClock", parent, TopCenter, new Vector2(0, -10), new Vector2(170, 74));
        Image(plate, art.UiSprite("ui/panel.png"), Palette.BarBack);
        var caption = Rect("Caption", plate.Transform, TopCenter, new Vector2(0, -4), new Vector2(160, 24));
        LocalizedLabel(caption, "run_time_txt", 20, Palette.Muted, TextAnchor.MiddleCenter, TextFit.Shrink);
        var value = Rect("Value", plate.Transform, TopCenter, new Vector2(0, -28), new Vector2(160, 40));
        var clock = plate.AddComponent<RunClockLabel>();
        clock.label = Label(value, "00:00", 36, Palette.Ink, TextAnchor.MiddleCenter, TextFit.Shrink);
    }

    /// <summary>Left of the run clock, its key (P unless the player chose another) on a badge at its left; the pad's start button does the same.</summary>
    private void PauseButton(Transform parent)
    {
        var obj = Rect("PauseButton", parent, TopCenter, new Vector2(-130, -14), new Vector2(66, 66));
        var button = Button(art, obj, Color.White);
        obj.AddComponent<PauseButton>();
        Shortcut(button).action = GameAction.Pause;
        Label(Stretched("Caption", obj.Transform), "II", 34, Palette.ButtonText, TextAnchor.MiddleCenter);
        BoundKeyBadge(art, obj.Transform, GameAction.Pause, new Vector2(0, 0.5f), new Vector2(1, 0.5f), new Vector2(KeyBadgeOverlap, 0), KeyBadgeSize, KeyBadgeFontSize);
    }

    private SceneObject LifeIcon()
    {
        var icon = SceneObject.CreateTemplate("Life", ui: true);
        ((RectTransform)icon.Transform).SizeDelta = new Vector2(36, 36);
        Image(icon, art.UiSprite("ui/heart.png"), Color.White);
        return icon;
    }
}
