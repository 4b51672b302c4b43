/*
 * Runs the game once for each way of spoiling its store or content files, and checks what it warns
 * about and what survives. The s_cases table holds the variations by name; the one theory looks a
 * row up, spoils a fresh SpoiltFiles, starts a SpoiltGame on it, plays, and then examines the log
 * and the row's own expectation. Spoiling must come before the start, because the game reads the
 * files from there on. The row checks read global state such as GameManager.Ins and
 * Runtime.Current, so they run while that game is still alive.
 */
using System.Text.Json.Nodes;
using Engine;
using Engine.Devices;
using Engine.Input;
using Engine.Physics;
using Engine.Storage;
using Tarn.Brawlet.Content.Data;
using Tarn.Localization;

namespace Tarn.Brawlet.Tests.Hostile;

/// <summary>
/// Files a careful user or someone editing local files could leave behind. With each, the game starts,
/// plays, keeps what it could read and logs one clear warning naming the file (none when the file is sound).
/// </summary>
public class HostileFileTests
{
    /// <summary>The physics library's own solver counts, which a setting out of bounds falls back to.</summary>
    private const int LibraryVelocityIterations = 8;
    /// <summary>
    /// The two counts fall back together: a velocity count of 0 or a position count of 1000 must
    /// each bring back the pair 8 and 3. When the solver setting is left out altogether, the
    /// defaults of SolverTuning are expected instead, with no warning.
    /// </summary>
    private const int LibraryPositionIterations = 3;

    /// <summary>
    /// Spoil changes the files before the game starts. Named is a text the single warning must
    /// contain, either a file name or a quoted path such as 'enemies[1].frames'; null means there
    /// must be no warning at all. Kept asserts what survived, after play and before the game is
    /// disposed.
    /// </summary>
    private sealed record Case(Action<SpoiltFiles> Spoil, string? Named, Action<SpoiltFiles> Kept);

    /// <summary>
    /// Keyed by the name the test runner shows. To add a case, add a row here; Cases picks it up by
    /// itself. Many rows only assert that a player exists, which shows that the damage did not stop
    /// the game from starting and playing.
    /// </summary>
    private static readonly Dictionary<string, Case> s_cases = new()
    {
        ["save: surrogate half in a value"] = new(
            files => files.WriteSave(SpoiltFiles.Document(playerIdJson: "\"\\ud800\"", heroStats: """{"level":5}""")),
            "prefs.json",
            files =>
            {
                // At least 5 and not exactly 5, because the hero may gain levels during the
                // seconds of play.
                Assert.True(HeroLevel >= 5);
                // The backup must hold the document with the escape as it was written, six
                // characters from the backslash on, and not a replacement character.
                Assert.Contains("\\ud800", Runtime.Current.Store.GetString(BackupKey(GameData.BackupKeyPrefix)));
            }),
        ["save: surrogate half in a member name"] = new(
            files => files.WriteSave(SpoiltFiles.Document(heroStats: """{"level":5}""", extraMembers: ",\"\\udc00x\":1")),
            "prefs.json",
            _ => Assert.True(HeroLevel >= 5)),
        ["stat record: surrogate half in a member name"] = new(
            files => files.WriteSave(SpoiltFiles.Document(heroStats: """{"level":5,"\ud800":1}""")),
            "prefs.json",
            _ =>
            {
                // The bad member name must not cost the rest of the record: the level beside it is
                // still read.
                Assert.True(HeroLevel >= 5);
                // The unreadable record is kept character for character under its own backup key,
                // so nothing in it is lost when the game saves a new one.
                Assert.Equal("""{"level":5,"\ud800":1}""", Runtime.Current.Store.GetString(BackupKey(Stats.UnreadableKeyPrefix + "Hero_")));
            }),
        ["stat record: no level-up threshold and no top level"] = new(
            files => files.WriteSave(SpoiltFiles.Document(heroStats: """{"level":5,"levelUpXp":0,"maxLevel":2147483647}""")),
            "prefs.json",
            _ => Assert.InRange(HeroLevel, 5, 100)),
        ["save: coins at the top of the range"] = new(
            files => files.WriteSave(SpoiltFiles.Document(coins: int.MaxValue - 1)),
            null,
            _ => Assert.InRange(GameData.Ins.coins, int.MaxValue - 1, int.MaxValue)),
        ["key bindings: two pad buttons swapped"] = new(
            files => files.WriteSave(SpoiltFiles.Document(), (KeyBindings.StoreKey, "Skill1 E West\nSkill2 Digit2 South\n")),
            null,
            _ =>
            {
                // Each stored line gives an action, its key and its pad button. By default Skill1
                // has South and Skill2 has West, so this swap gives every button one owner and is
                // accepted without a warning.
                Assert.Equal(PadButton.West, KeyBindings.PadOf(GameAction.Skill1));
                Assert.Equal(PadButton.South, KeyBindings.PadOf(GameAction.Skill2));
            }),
        ["key bindings: one pad button for two actions"] = new(
            files => files.WriteSave(SpoiltFiles.Document(), (KeyBindings.StoreKey, "Skill1 E West\nSkill2 Digit2 West\n")),
            "prefs.json",
            _ => AssertPadsAreTheDefaultsAndTheKeyKept()),
        ["key bindings: a pad button the game does not have"] = new(
            files => files.WriteSave(SpoiltFiles.Document(), (KeyBindings.StoreKey, "Skill1 E Turbo\n")),
            "prefs.json",
            _ => AssertPadsAreTheDefaultsAndTheKeyKept()),
        ["key bindings: Start taken off pause"] = new(
            files => files.WriteSave(SpoiltFiles.Document(), (KeyBindings.StoreKey, "Skill1 E Start\nPause P South\n")),
            "prefs.json",
            _ => AssertPadsAreTheDefaultsAndTheKeyKept()),
        ["store: a text over the size limit"] = new(
            files =>
            {
                // A sound store is written first, so the only thing wrong afterwards is the
                // oversized entry, and the 77 coins show whether the rest was read.
                files.WriteSave(SpoiltFiles.Document(coins: 77));
                var text = File.ReadAllText(files.StorePath);
                // Puts a junk entry in front of the others. The new text brings its own opening
                // brace, so text[1..] drops the old one and the result stays valid JSON. The
                // string is one character over the limit, the smallest length that breaks it.
                File.WriteAllText(files.StorePath, "{\"junk\": {\"string\": \"" + new string('x', KeyValueStore.MaxTextLength + 1) + "\"}," + text[1..]);
            },
            "prefs.json",
            _ => Assert.True(GameData.Ins.coins >= 77)),
        ["picture: a header claiming 2147483647 x 2147483647"] = new(
            files => files.WriteContent("art/hero.png", HeaderOnlyPng.Header(int.MaxValue, int.MaxValue)),
            "art/hero.png",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["picture: a sheet of 60000 x 60000"] = new(
            files => files.WriteContent("art/enemy_runner.png", HeaderOnlyPng.Header(60000, 60000)),
            "art/enemy_runner.png",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: 100 million pooled enemies"] = new(
            files => EditTuning(files, tuning => tuning["stock"]!["enemies"] = 100_000_000),
            "'stock.enemies'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: waves as a string"] = new(
            files => EditTuning(files, tuning => tuning["waves"] = "many"),
            "'waves'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: hero as an array"] = new(
            files => EditTuning(files, tuning => tuning["hero"] = new JsonArray(1, 2)),
            "'hero'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: a hero body of radius 0"] = new(
            files => EditTuning(files, tuning => tuning["hero"]!["colliderRadius"] = 0),
            "'hero.colliderRadius'",
            _ => Assert.Equal(new HeroTuning().colliderRadius, GameManager.Ins.Player!.GetComponent<CircleCollider2D>()!.Radius)),
        ["designer data: an enemy kind of no frames"] = new(
            files => EditTuning(files, tuning => tuning["enemies"]![1]!["frames"] = 0),
            "'enemies[1].frames'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: a hurt colour that is no colour"] = new(
            files => EditTuning(files, tuning => tuning["hurtFlashColor"] = "reddish"),
            "'hurtFlashColor'",
            _ => Assert.Equal(Color.FromHex(new GameTuning().hurtFlashColor), GameManager.Ins.Player!.SceneObject.GetComponentInChildren<FlashVfx>()!.flashColor)),
        ["designer data: no velocity iterations for the solver"] = new(
            files => EditTuning(files, tuning => tuning["solver"]!["velocityIterations"] = 0),
            "0 (velocity)",
            _ => Assert.Equal((LibraryVelocityIterations, LibraryPositionIterations), (Physics2D.VelocityIterations, Physics2D.PositionIterations))),
        ["designer data: a thousand position iterations for the solver"] = new(
            files => EditTuning(files, tuning => tuning["solver"]!["positionIterations"] = 1000),
            "1000 (position)",
            _ => Assert.Equal((LibraryVelocityIterations, LibraryPositionIterations), (Physics2D.VelocityIterations, Physics2D.PositionIterations))),
        ["designer data: the solver setting left out"] = new(
            files => EditTuning(files, tuning => tuning.Remove("solver")),
            null,
            _ => Assert.Equal((new SolverTuning().velocityIterations, new SolverTuning().positionIterations), (Physics2D.VelocityIterations, Physics2D.PositionIterations))),
        ["map: a floor tint that is no colour"] = new(
            files => EditJson(files, "data/maps/crossroads.json", map => map["floorTint"] = "#A8B59"),
            "'floorTint'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["map: a rock of negative width"] = new(
            files => EditJson(files, "data/maps/courtyard.json", map => map["obstacles"]![2]!["width"] = -1.8),
            "'obstacles[2].width'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["app data: a daily reward every 0 days"] = new(
            files => EditJson(files, "data/app.json", app => app["home"]!["dailyInterval"] = 0),
            "'home.dailyInterval'",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["app data: the file is missing"] = new(
            files => File.Delete(files.ContentPath("data/app.json")),
            "data/app.json",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["designer data: cut short"] = new(
            files => files.EditContent("data/game.json", text => text[..(text.Length / 2)]),
            "data/game.json",
            _ => { }),
        ["store: cut short"] = new(
            files =>
            {
                // Starts from a valid store, so that the cut is the only damage.
                files.WriteSave(SpoiltFiles.Document(coins: 55));
                var bytes = File.ReadAllBytes(files.StorePath);
                // Half the bytes leave the JSON without its end. The store as a whole is then
                // unreadable, so the check looks for exactly one copy set aside beside it under a
                // corrupt name.
                File.WriteAllBytes(files.StorePath, bytes[..(bytes.Length / 2)]);
            },
            "prefs.json",
            files => Assert.Single(Directory.GetFiles(Path.GetDirectoryName(files.StorePath)!, "prefs.json.corrupt-*"))),
        ["save: not JSON"] = new(
            files => files.WriteSave("coins = 55"),
            "prefs.json",
            _ => Assert.Equal("coins = 55", Runtime.Current.Store.GetString(BackupKey(GameData.BackupKeyPrefix)))),
        ["stat record: level as a string"] = new(
            files => files.WriteSave(SpoiltFiles.Document(heroStats: """{"level":"five","hp":150}""")),
            "'level'",
            _ => Assert.True(GameManager.Ins.Player!.CurStats!.hp >= 150f)),
        ["map: obstacles as a number"] = new(
            files => files.EditContent("data/maps/courtyard.json", text =>
            {
                // Changes the one member through the JSON tree, so the map still parses and only
                // the type of 'obstacles' is wrong, a number where the game expects a list.
                var map = JsonNode.Parse(text)!.AsObject();
                map["obstacles"] = 12;
                return map.ToJsonString();
            }),
            "data/maps/courtyard",
            _ => Assert.NotNull(GameManager.Ins.Player)),
        ["language table: lines ended by a carriage return alone"] = new(
            files => files.EditContent("localization/English.txt", text => text.Replace("\r\n", "\n").Replace('\n', '\r')),
            null,
            _ => Assert.Equal("PLAY", Locale.Text("play_txt"))),
        ["language table: noise in place of the chosen German table"] = new(
            files =>
            {
                // The language is chosen in the store first; otherwise the game would have no
                // reason to read the German table. The expected "PLAY" shows that English steps
                // in.
                files.ChooseLanguage(SystemLanguage.German);
                // A fixed seed makes the 4000 bytes the same on every run. They are drawn from all
                // 256 byte values, so the noise is not limited to valid text.
                files.WriteContent("localization/German.txt", new Random(5).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 4000));
            },
            "localization/German",
            _ => Assert.Equal("PLAY", Locale.Text("play_txt"))),
        ["language table: the chosen Spanish table empty"] = new(
            files =>
            {
                // An empty table is a file that exists but yields no entries; it must lead to
                // English texts and a warning, just as noise does.
                files.ChooseLanguage(SystemLanguage.Spanish);
                files.WriteContent("localization/Spanish.txt", []);
            },
            "localization/Spanish",
            _ => Assert.Equal("PLAY", Locale.Text("play_txt"))),
        ["language table: the chosen French table cut in half"] = new(
            files =>
            {
                // Unlike the noise and the empty file, half a table still has usable entries, so
                // French stays in use and is not dropped as a whole.
                files.ChooseLanguage(SystemLanguage.French);
                files.EditContent("localization/French.txt", text => text[..(text.Length / 2)]);
            },
            "localization/French",
            _ =>
            {
                // This entry lies in the half that was kept, so it must still read in French.
                Assert.Equal("JOUER", Locale.Text("play_txt"));
                // Keys end in _txt, so a value with that ending would mean that a text lost in the
                // cut shows its bare key to the player.
                Assert.DoesNotContain(Locale.CurrentLanguageStrings.Values, text => text.EndsWith("_txt", StringComparison.Ordinal));
            }),
        ["sound: a WAV cut to 60 bytes"] = new(
            files => files.WriteContent("sound/coin.wav", File.ReadAllBytes(files.ContentPath("sound/coin.wav"))[..60]),
            "sound/coin.wav",
            _ => Assert.NotNull(GameManager.Ins.Player)),
    };

    /// <summary>
    /// Only the names go to the theory, since the delegates of a row could not be serialised by the
    /// test runner; the test finds the row again by its name.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_plays_keeps_what_it_could_read_and_warns_once_naming_the_file(string name)
    {
        var row = s_cases[name];
        // Declared outside the game's using block, so the temp folder outlives the game and the
        // store file can still be inspected after the game has shut down.
        using var files = new SpoiltFiles();
        row.Spoil(files);

        using (var game = new SpoiltGame(files))
        {
            // Twenty seconds of play let spoilt values take effect that are only used once the
            // arena runs.
            game.Play(20f);

            // A spoilt file may cost a warning but never an error, whatever the row.
            Assert.Empty(SpoiltGame.Errors);
            var warnings = SpoiltGame.Warnings;
            if (row.Named is null)
                Assert.Empty(warnings);
            else
            {
                // On a wrong count the message lists all the warnings, so a failure shows what was
                // logged twice or not at all.
                Assert.True(warnings.Count == 1, string.Join("\n", warnings));
                Assert.Contains(row.Named, warnings[0]);
            }
            row.Kept(files);
        }
        // Checked once the game is disposed, so that whatever it wrote up to its end counts. It
        // guards against the junk entry being carried back into the saved store.
        Assert.True(new FileInfo(files.StorePath).Length < KeyValueStore.MaxTextLength, "the store on disk holds the oversized text again");
    }

    /// <summary>
    /// Shared by the rows whose pad buttons are refused. One bad button puts all pad buttons back
    /// to their defaults, those of the other actions included, while the key stored on the same
    /// line, E for Skill1, stays in force.
    /// </summary>
    private static void AssertPadsAreTheDefaultsAndTheKeyKept()
    {
        Assert.Equal(Key.E, KeyBindings.KeyOf(GameAction.Skill1));
        Assert.Equal(PadButton.South, KeyBindings.PadOf(GameAction.Skill1));
        Assert.Equal(PadButton.West, KeyBindings.PadOf(GameAction.Skill2));
        Assert.Equal(PadButton.Start, KeyBindings.PadOf(GameAction.Pause));
    }

    /// <summary>
    /// Needs a running game with a player; before play starts or after disposal there may be
    /// nothing to read.
    /// </summary>
    private static int HeroLevel => GameManager.Ins.Player!.CurStats!.level;

    /// <summary>
    /// The name of a backup key ends in a part made at run time, so it cannot be written into a
    /// test. It is read from the log instead: the warning names the key, and the pattern takes the
    /// prefix and the digits and T after it. The prefix goes into the pattern unescaped, so it must
    /// hold no regex signs.
    /// </summary>
    private static string BackupKey(string prefix)
    {
        var message = string.Join("\n", Log.Entries.Select(e => e.Message));
        return System.Text.RegularExpressions.Regex.Match(message, prefix + @"[0-9T]+").Value;
    }

    private static void EditTuning(SpoiltFiles files, Action<JsonObject> edit) => EditJson(files, "data/game.json", edit);

    /// <summary>
    /// Parses the file, lets the edit change the tree in place and writes it back, so the result is
    /// valid JSON apart from the intended change. The top level must be an object, as AsObject
    /// throws on anything else. For damage to the syntax itself, use EditContent directly.
    /// </summary>
    private static void EditJson(SpoiltFiles files, string relative, Action<JsonObject> edit) =>
        files.EditContent(relative, text =>
        {
            var document = JsonNode.Parse(text)!.AsObject();
            edit(document);
            return document.ToJsonString();
        });
}
