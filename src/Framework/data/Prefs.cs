using System.Globalization;
using Engine;
using Engine.Devices;

namespace Tarn;

/// <summary>The named keys of the persistent key-value store.</summary>
public static class Prefs
{
    public const string GameDataKey = "game_data_";
    public const string FirstTimeKey = "is_first_time_in_game";
    public const string SpriteOrderKey = "sprite_order";

    private static Engine.Storage.KeyValueStore Store => Runtime.Current.Store;

    public static bool IsFirstTime
    {
        get => GetBool(FirstTimeKey, true);
        set => SetBool(FirstTimeKey, value);
    }

    public static string gameData
    {
        get => Store.GetString(GameDataKey, "");
        set => Store.SetString(GameDataKey, value);
    }

    public static int spriteOrder
    {
        get => Store.GetInt(SpriteOrderKey, 0);
        set => Store.SetInt(SpriteOrderKey, value);
    }

    /// <summary>The store's file as warnings name it.</summary>
    public static string StoreName => Store.FilePath is { } path ? $"'{path}'" : "the in-memory store";

    public static bool GetBool(string key, bool defaultVal) => Store.HasKey(key) ? Store.GetInt(key) == 1 : defaultVal;

    public static void SetBool(string key, bool isOn) => Store.SetInt(key, isOn ? 1 : 0);

    /// <summary>Keeps a text that could not be read under a new key made of the prefix and the time, and returns that key.</summary>
    public static string KeepAside(string keyPrefix, string text)
    {
        var key = keyPrefix + Device.UtcNow.ToString("yyyyMMddTHHmmssfff", CultureInfo.InvariantCulture);
        Store.SetString(key, text);
        return key;
    }
}
