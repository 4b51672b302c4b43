using System.Text;
using Engine;
using Engine.Input;

namespace Tarn.Brawlet;

/// <summary>
/// The key and pad button of every action, kept in the key-value store under "key_bindings" as
/// lines of action, key and pad button. A key can do one thing only: a key another action has,
/// or one the game keeps for itself, is refused with the reason. The arrow keys always run and 1
/// always presses the first skill, beside whatever keys the player chose. Every pad button has an
/// action, so a pad button another action has swaps the two actions' buttons; Start stays on pause,
/// and the back action never takes a button the menus read for themselves.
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

    /// <summary>Pad buttons that stay with the action they start on: Start pauses, as it plays and replays.</summary>
    public static readonly PadButton[] ReservedPadButtons = { PadButton.Start };

    /// <summary>Actions that work inside the menus, where the menus' own pad buttons would do two things at once.</summary>
    private static readonly GameAction[] s_menuActions = { GameAction.Back };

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

    /// <summary>Whether the key is the action's chosen key or one of its fixed keys.</summary>
    public static bool IsKeyOf(GameAction action, Key key)
    {
        if (action == GameAction.None) return false;
        if (KeyOf(action) == key) return true;
        foreach (var (fixedKey, owner) in FixedKeys)
            if (owner == action && fixedKey == key) return true;
        return false;
    }

    /// <summary>Whether the action's chosen key or one of its fixed keys is held.</summary>
    public static bool IsHeld(GameAction action) => AnyInput(action, Keyboard.IsHeld, Gamepad.IsHeld);

    /// <summary>Whether the action's chosen key, pad button or one of its fixed keys went down this frame.</summary>
    public static bool WentDown(GameAction action) => AnyInput(action, Keyboard.WentDown, Gamepad.WentDown);

    /// <summary>Whether the test holds for the action's chosen key, one of its fixed keys or its pad button.</summary>
    private static bool AnyInput(GameAction action, Func<Key, bool> keyTest, Func<PadButton, bool> padTest)
    {
        if (action == GameAction.None) return false;
        // One read of the bindings for both the key and the pad button: the movement keys ask every frame.
        var (chosen, chosenPad) = Current[Index(action)];
        if (keyTest(chosen)) return true;
        foreach (var (key, owner) in FixedKeys)
            if (owner == action && keyTest(key)) return true;
        return chosenPad is { } pad && padTest(pad);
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

    /// <summary>
    /// Gives the action a new pad button, saved at once. The action that had it gets the action's old
    /// one; refused when a button the game keeps would move or the menus' own buttons would go to an
    /// action that works in them.
    /// </summary>
    public static PadBindAnswer TryBind(GameAction action, PadButton pad)
    {
        if (action == GameAction.None) return new PadBindAnswer(PadBindOutcome.Kept, pad);
        var old = PadOf(action);
        if (old == pad) return new PadBindAnswer(PadBindOutcome.Bound);
        if (ReservedFor(action, pad) is { } kept) return new PadBindAnswer(PadBindOutcome.Kept, kept);
        var owner = GameAction.None;
        foreach (var other in Actions)
            if (other != action && PadOf(other) == pad) owner = other;
        if (MenusUse(action, pad)) return new PadBindAnswer(PadBindOutcome.MenusUse, pad, action);
        if (owner != GameAction.None && MenusUse(owner, old)) return new PadBindAnswer(PadBindOutcome.MenusUse, old, owner);
        Current[Index(action)].Pad = pad;
        if (owner != GameAction.None) Current[Index(owner)].Pad = old;
        Save();
        return owner == GameAction.None ? new PadBindAnswer(PadBindOutcome.Bound) : new PadBindAnswer(PadBindOutcome.Swapped, old, owner);
    }

    /// <summary>The reserved button that would move if the action had this pad button, or none.</summary>
    private static PadButton? ReservedFor(GameAction action, PadButton? pad)
    {
        foreach (var reserved in ReservedPadButtons)
            if ((pad == reserved) != (DefaultPadOwner(reserved) == action)) return reserved;
        return null;
    }

    private static bool MenusUse(GameAction action, PadButton? pad) =>
        pad is { } button && s_menuActions.Contains(action) && DialogPadFocus.Buttons.Contains(button);

    private static GameAction DefaultPadOwner(PadButton pad)
    {
        for (var i = 0; i < s_defaults.Length; i++)
            if (s_defaults[i].Pad == pad) return Actions[i];
        return GameAction.None;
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
                Read(store.GetString(StoreKey, ""), store.FilePath);
            }
            return s_current;
        }
    }

    /// <summary>
    /// Lines "action key pad". A line naming no action is skipped, a key or pad button the game does
    /// not have stays at its default; when the keys, or the pad buttons, then break the rules above,
    /// all of them go back to their defaults. Whatever was not kept is said in one warning naming the file.
    /// </summary>
    private static void Read(string text, string? file)
    {
        s_version++;
        s_defaults.CopyTo(s_current, 0);
        if (text.Length == 0) return;
        var problems = new List<string>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !Enum.TryParse<GameAction>(parts[0], out var action) || !Actions.Contains(action))
            {
                problems.Add($"the line '{line}' names no action");
                continue;
            }
            ref var binding = ref s_current[Index(action)];
            if (Enum.TryParse<Key>(parts[1], out var key) && Enum.IsDefined(key) && !ReservedKeys.Contains(key)) binding.Key = key;
            else problems.Add($"'{parts[1]}' is no key an action can have");
            if (parts[2] == "-") binding.Pad = null;
            else if (Enum.TryParse<PadButton>(parts[2], out var pad) && Enum.IsDefined(pad)) binding.Pad = pad;
            else problems.Add($"'{parts[2]}' is no pad button the game has");
        }
        if (KeysRepeat())
        {
            problems.Add("one key goes to two actions");
            for (var i = 0; i < s_current.Length; i++) s_current[i].Key = s_defaults[i].Key;
        }
        if (PadsBroken())
        {
            problems.Add("a pad button goes to two actions, or to one the game does not let have it");
            for (var i = 0; i < s_current.Length; i++) s_current[i].Pad = s_defaults[i].Pad;
        }
        if (problems.Count > 0)
            Log.Warning($"The key bindings kept in '{file ?? "memory"}' are not all usable ({string.Join("; ", problems)}); those parts are the defaults again.");
    }

    private static bool KeysRepeat()
    {
        for (var i = 0; i < s_current.Length; i++)
            for (var j = i + 1; j < s_current.Length; j++)
                if (s_current[i].Key == s_current[j].Key) return true;
        return false;
    }

    private static bool PadsBroken()
    {
        for (var i = 0; i < s_current.Length; i++)
        {
            var pad = s_current[i].Pad;
            if (ReservedFor(Actions[i], pad) is not null || MenusUse(Actions[i], pad)) return true;
            for (var j = i + 1; j < s_current.Length; j++)
                if (pad is { } button && button == s_current[j].Pad) return true;
        }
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
