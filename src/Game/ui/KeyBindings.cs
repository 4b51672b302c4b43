using System.Text;
using Engine;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>
/// The key and pad button of every action, kept in the key-value store under "key_bindings" as
/// lines of action, key and pad button. A key can do one thing only: a key another action has,
/// or one the game keeps for itself, is refused with the reason. The arrow keys always run and 1
/// always presses the first skill, beside whatever keys the player chose.
/// </summary>
public static class KeyBindings
{
    public const string StoreKey = "key_bindings";

    public static readonly GameAction[] Actions =
    {
        GameAction.MoveUp, GameAction.MoveDown, GameAction.MoveLeft, GameAction.MoveRight,
        GameAction.Skill1, GameAction.Skill2, GameAction.Skill3, GameAction.SkillList,
        GameAction.Upgrade, GameAction.Pause, GameAction.Back,
    };

    /// <summary>Keys that work whatever the player chose: the arrows run, 1 drops the bomb.</summary>
    public static readonly (Key Key, GameAction Action)[] FixedKeys =
    {
        (Key.Up, GameAction.MoveUp), (Key.Down, GameAction.MoveDown), (Key.Left, GameAction.MoveLeft),
        (Key.Right, GameAction.MoveRight), (Key.Digit1, GameAction.Skill1),
    };

    /// <summary>Keys the game keeps for itself: play and replay, the home screen's menu, the host's keys.</summary>
    public static readonly Key[] ReservedKeys =
    {
        Key.Enter, Key.Space, Key.O, Key.H, Key.F1, Key.F3, Key.F11, Key.F12, Key.LeftAlt, Key.RightAlt,
    };

    private static readonly (Key Key, PadButton? Pad)[] s_defaults =
    {
        (Key.W, PadButton.DPadUp), (Key.S, PadButton.DPadDown), (Key.A, PadButton.DPadLeft), (Key.D, PadButton.DPadRight),
        (Key.B, PadButton.South), (Key.Digit2, PadButton.West), (Key.Digit3, PadButton.North), (Key.K, PadButton.East),
        (Key.U, null), (Key.P, PadButton.Start), (Key.Escape, PadButton.Back),
    };

    private static readonly Key[] s_keys = Enum.GetValues<Key>();
    private static readonly PadButton[] s_pads = Enum.GetValues<PadButton>();

    // The bindings of the store they were read from; a new runtime (a restart) reads its own.
    private static readonly (Key Key, PadButton? Pad)[] s_current = ((Key, PadButton?)[])s_defaults.Clone();
    private static Engine.Storage.KeyValueStore? s_readFrom;
    private static int s_version;

    public static IReadOnlyList<Key> AllKeys => s_keys;
    public static IReadOnlyList<PadButton> AllPadButtons => s_pads;

    public static Key KeyOf(GameAction action) => Current[Index(action)].Key;

    public static PadButton? PadOf(GameAction action) => Current[Index(action)].Pad;

    public static bool IsDefault => Current.SequenceEqual(s_defaults);

    /// <summary>Goes up with every change of a binding (a new key, a reset, another store read), so labels naming keys know to write them again.</summary>
    public static int Version
    {
        get
        {
            _ = Current;
            return s_version;
        }
    }

    /// <summary>Whether the action's chosen key or one of its fixed keys is held.</summary>
    public static bool IsHeld(GameAction action) => AnyInput(action, Keyboard.IsHeld, Gamepad.IsHeld);

    /// <summary>Whether the action's chosen key, pad button or one of its fixed keys went down this frame.</summary>
    public static bool WentDown(GameAction action) => AnyInput(action, Keyboard.WentDown, Gamepad.WentDown);

    /// <summary>Whether the test holds for the action's chosen key, one of its fixed keys or its pad button.</summary>
    private static bool AnyInput(GameAction action, Func<Key, bool> keyTest, Func<PadButton, bool> padTest)
    {
        if (action == GameAction.None) return false;
        if (keyTest(KeyOf(action))) return true;
        foreach (var (key, owner) in FixedKeys)
            if (owner == action && keyTest(key)) return true;
        return PadOf(action) is { } pad && padTest(pad);
    }

    /// <summary>
    /// Gives the action a new key, saved at once. Refused, with the action that has it (or
    /// <see cref="GameAction.None"/> for a key the game keeps), when the key is taken.
    /// </summary>
    public static bool TryBind(GameAction action, Key key, out GameAction takenBy)
    {
        takenBy = GameAction.None;
        if (action == GameAction.None || ReservedKeys.Contains(key)) return false;
        foreach (var other in Actions)
            if (other != action && KeyOf(other) == key) { takenBy = other; return false; }
        foreach (var (fixedKey, owner) in FixedKeys)
            if (owner != action && fixedKey == key) { takenBy = owner; return false; }
        Current[Index(action)].Key = key;
        Save();
        return true;
    }

    /// <summary>Gives the action a new pad button, saved at once; refused with the action that has it.</summary>
    public static bool TryBind(GameAction action, PadButton pad, out GameAction takenBy)
    {
        takenBy = GameAction.None;
        if (action == GameAction.None) return false;
        foreach (var other in Actions)
            if (other != action && PadOf(other) == pad) { takenBy = other; return false; }
        Current[Index(action)].Pad = pad;
        Save();
        return true;
    }

    public static void ResetToDefaults()
    {
        s_defaults.CopyTo(Current, 0);
        Save();
    }

    /// <summary>The back key of the dialogs and the quit question follows the player's choice.</summary>
    public static void ApplyBack()
    {
        var input = Runtime.Current.Input;
        input.BackBinding = KeyOf(GameAction.Back);
        input.BackPadBinding = PadOf(GameAction.Back);
    }

    private static int Index(GameAction action) => Math.Max(0, Array.IndexOf(Actions, action));

    private static (Key Key, PadButton? Pad)[] Current
    {
        get
        {
            var store = Runtime.Current.Store;
            if (!ReferenceEquals(store, s_readFrom))
            {
                s_readFrom = store;
                Read(store.GetString(StoreKey, ""));
            }
            return s_current;
        }
    }

    /// <summary>Lines "action key pad"; a line naming what does not exist, or a key taken twice, is left at its default with a warning.</summary>
    private static void Read(string text)
    {
        s_version++;
        s_defaults.CopyTo(s_current, 0);
        if (text.Length == 0) return;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !Enum.TryParse<GameAction>(parts[0], out var action) || !Actions.Contains(action)
                || !Enum.TryParse<Key>(parts[1], out var key) || !Enum.IsDefined(key) || ReservedKeys.Contains(key)
                || !(parts[2] == "-" || Enum.TryParse<PadButton>(parts[2], out _)))
            {
                Log.Warning($"The stored key bindings hold the line '{line}', which names no action, key or pad button the game has; it is skipped.");
                continue;
            }
            PadButton? pad = parts[2] == "-" ? null : Enum.Parse<PadButton>(parts[2]);
            if (pad is { } p && !Enum.IsDefined(p)) pad = null;
            s_current[Index(action)] = (key, pad);
        }
        if (HasDuplicates())
        {
            Log.Warning("The stored key bindings give one key or pad button to two actions; the defaults are used.");
            s_defaults.CopyTo(s_current, 0);
        }
    }

    private static bool HasDuplicates()
    {
        for (var i = 0; i < s_current.Length; i++)
            for (var j = i + 1; j < s_current.Length; j++)
                if (s_current[i].Key == s_current[j].Key || (s_current[i].Pad is { } pad && pad == s_current[j].Pad)) return true;
        return false;
    }

    private static void Save()
    {
        s_version++;
        var text = new StringBuilder();
        for (var i = 0; i < Actions.Length; i++)
            text.Append(Actions[i]).Append(' ').Append(s_current[i].Key).Append(' ').Append(s_current[i].Pad?.ToString() ?? "-").Append('\n');
        Runtime.Current.Store.SetString(StoreKey, text.ToString());
        ApplyBack();
    }
}
