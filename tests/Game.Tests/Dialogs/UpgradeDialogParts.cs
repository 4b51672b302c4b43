using Engine;
using Engine.Json;
using Engine.UI;
using Tarn.Brawlet.Tests.Audio;

namespace Tarn.Brawlet.Tests.Dialogs;

/// <summary>Reading the parts both upgrade dialogs share, their stat rows and their named buttons, and what a purchase does to them.</summary>
internal static class UpgradeDialogParts
{
    /// <summary>The rows as laid out, top to bottom; rows waiting for removal are left out.</summary>
    public static List<(string Value, string Up)> Rows(Transform statGrid) =>
        statGrid.Children
            .Where(child => !child.SceneObject.IsDestroyed)
            .Select(child => child.SceneObject.GetComponent<StatInfoItem>()!)
            .Select(item => (item.curValueText!.Value, item.UpValueText!.Value))
            .ToList();

    /// <summary>Every row's value and change are drawn at the size they were made with.</summary>
    public static void AssertRowsAtFullSize(Transform statGrid)
    {
        var items = statGrid.Children.Select(child => child.SceneObject.GetComponent<StatInfoItem>()!).ToList();
        Assert.NotEmpty(items);
        foreach (var text in items.SelectMany(item => new[] { item.curValueText!, item.UpValueText! }))
            Assert.True(text.FittedFontSize >= text.FontSize, $"'{text.Value}' shrinks to {text.FittedFontSize:0.0} from {text.FontSize}");
    }

    /// <summary>The price caption, however long, is drawn with at least a gap of room between it and the coin beside it.</summary>
    public static void AssertCaptionClearOfCoin(PricedUpgradeDialog dialog, float gap)
    {
        var caption = dialog.upgradeBtnText!;
        var box = caption.RectTransform!.GetWorldCorners();
        var coin = ((RectTransform)dialog.priceIcon!.Transform).GetWorldCorners();
        var scale = (box[2].X - box[0].X) / caption.RectTransform.Size.X;
        var drawn = caption.FittedLines.Max(line => Engine.Rendering.BuiltInFont.Width(line, caption.FittedFontSize)) * scale;
        var left = (box[0].X + box[2].X - drawn) / 2f;
        Assert.True(left - coin[2].X >= gap * scale, $"'{caption.Value}' starts {(left - coin[2].X) / scale:0.0} units right of the coin");
    }

    /// <summary>What the rows should read at the stats' current level: each value and its next level's change.</summary>
    public static List<(string Value, string Up)> StatTexts(Stats stats)
    {
        stats.LoadStatInfos();
        return stats.StatInfos.Select(row => (row.baseValueInfo!.ToString(), row.upValueInfo!.ToString())).ToList();
    }

    /// <summary>A purchase went through: the rows moved on to the new level's stats, one upgrade sound played, and the game stays paused.</summary>
    public static void AssertBought(Stats stats, List<(string Value, string Up)> rowsBefore, List<(string Value, string Up)> rowsAfter)
    {
        Assert.NotEqual(rowsBefore, rowsAfter);
        Assert.Equal(StatTexts(stats), rowsAfter);
        Assert.Equal("upgrade", Assert.Single(Recorder.OneShots).ClipName);
        Assert.Equal(0f, Time.TimeScale);
    }

    /// <summary>Gives the player so many coins, saved and shown on the HUD.</summary>
    public static void GiveCoins(int coins)
    {
        var data = GameData.Ins;
        data.coins = coins;
        data.SaveData();
        GameGUIManager.Ins.UpdateCoinsCounting(data.coins);
    }

    /// <summary>Presses the upgrade button for a purchase that must be refused: coins, stats, the saved document and the sounds stay as they were.</summary>
    public static void AssertRefused(GameHost game, Stats stats, Button upgrade)
    {
        var coins = GameData.Ins.coins;
        var record = RecordJson.ToJson(stats);
        var document = Prefs.gameData;
        Recorder.Current.Clear();

        upgrade.OnClick.Invoke();
        game.Host.Step();

        Assert.Equal(coins, GameData.Ins.coins);
        Assert.Equal(record, RecordJson.ToJson(stats));
        Assert.Equal(document, Prefs.gameData);
        Assert.Empty(Recorder.OneShots);
    }

    public static Button ButtonNamed(SceneObject root, string name)
    {
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            if (button.SceneObject.Name == name) return button;
        throw new InvalidOperationException($"'{root.Name}' has no button '{name}'.");
    }
}
