using System.Text;

namespace Tarn.Brawlet;

/// <summary>
/// Texts that name keys the player can change write the action in braces instead of the key:
/// "{Skill1}" is the key of the first skill button now, "{Skill1.pad}" its pad button and "{Move}"
/// the four run keys. Anything else in braces ("{0}") is left for the caller.
/// </summary>
public static class KeyTokens
{
    public const string MoveToken = "Move";
    public const string PadSuffix = ".pad";

    private static readonly GameAction[] s_moves = { GameAction.MoveUp, GameAction.MoveLeft, GameAction.MoveDown, GameAction.MoveRight };

    public static string Fill(string text)
    {
        if (!text.Contains('{', StringComparison.Ordinal)) return text;
        var filled = new StringBuilder(text.Length);
        var at = 0;
        while (at < text.Length)
        {
            var open = text.IndexOf('{', at);
            var close = open < 0 ? -1 : text.IndexOf('}', open + 1);
            if (close < 0)
            {
                filled.Append(text, at, text.Length - at);
                break;
            }
            filled.Append(text, at, open - at);
            var token = text.Substring(open + 1, close - open - 1);
            filled.Append(NameOf(token) ?? text.Substring(open, close - open + 1));
            at = close + 1;
        }
        return filled.ToString();
    }

    private static string? NameOf(string token)
    {
        if (token == MoveToken) return MoveKeys();
        var pad = token.EndsWith(PadSuffix, StringComparison.Ordinal);
        var name = pad ? token[..^PadSuffix.Length] : token;
        // Names only: a number in braces is the caller's.
        if (name.Length == 0 || !char.IsLetter(name[0]) || !Enum.TryParse<GameAction>(name, out var action) || !KeyBindings.Actions.Contains(action)) return null;
        return pad ? KeyNames.Of(KeyBindings.PadOf(action)) : KeyNames.Of(KeyBindings.KeyOf(action));
    }

    /// <summary>Up, left, down, right: "WASD" as one word while each is a letter, spaced once one is longer.</summary>
    private static string MoveKeys()
    {
        var names = s_moves.Select(action => KeyNames.Of(KeyBindings.KeyOf(action))).ToArray();
        return string.Join(names.All(n => n.Length == 1) ? "" : " ", names);
    }
}
