/*
 * Feeds mutated texts to three readers, each listed in s_targets with its check and its number of
 * inputs. The theory runs once per name: a TextMutator derives inputs from Corpus, the check reads
 * them, and an exception, a slow input or growing retained memory fails the run. The JSON and
 * record checks also write their result and read it back, while the language table check looks at
 * the form of the entries.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Engine;
using Engine.Json;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Tests.Hostile;
using Tarn.Localization;
using Xunit.Abstractions;

namespace Tarn.Brawlet.Tests.Fuzz;

/// <summary>
/// Seeded mutation fuzzing of the readers that take text from files a user can edit. No input may
/// throw, take long, or leave memory behind; what is read must write back to text that reads the same.
/// </summary>
public class ReaderFuzzTests(ITestOutputHelper output)
{
    // An input takes microseconds; a whole second is a runaway loop, not a busy machine.
    private static readonly TimeSpan s_slowInput = TimeSpan.FromSeconds(1);
    /// <summary>
    /// Two measurements seldom agree exactly, so some growth passes. Over the 40,000 inputs after a
    /// warm-up of 10,000, 8 MiB is about 210 bytes per input.
    /// </summary>
    private const long AllowedGrowth = 8 * 1024 * 1024;

    /// <summary>
    /// Evaluated on access, when the static fields are set; an initializer here would run before
    /// that of s_targets and find null.
    /// </summary>
    public static TheoryData<string> Targets => new(s_targets.Keys);

    // The suite tries the same seeded inputs every run, as many as a loaded machine gets through in a few seconds;
    // the record serializer reads three records per input, so it gets fewer.
    private static readonly Dictionary<string, (Action<string> Check, int SuiteInputs)> s_targets = new()
    {
        ["JSON reader"] = (CheckJsonReader, 50_000),
        ["record serializer"] = (CheckRecordSerializer, 10_000),
        ["language table reader"] = (CheckLanguageTable, 50_000),
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void No_input_throws_hangs_or_grows_memory(string target)
    {
        var (check, suiteInputs) = s_targets[target];
        // The length of the name is the same in every run, unlike a string's hash code: "JSON
        // reader" has 11 characters, which gives seed 87109.
        var mutator = new TextMutator(Corpus(), seed: target.Length * 7919);
        var budget = FuzzBudget.PerTarget;
        var clock = Stopwatch.StartNew();
        var tried = 0L;
        var baseline = 0L;
        // The suite count is tried in full even when the budget is shorter; a longer budget only
        // adds inputs after it.
        while (tried < suiteInputs || clock.Elapsed < budget)
        {
            var input = mutator.Next();
            var started = clock.Elapsed;
            try
            {
                check(input);
            }
            catch (Exception e)
            {
                Assert.Fail($"{target}: input {tried} threw {e.GetType().Name}: {e.Message}\ninput: {Escaped(input)}");
            }
            Assert.True(clock.Elapsed - started < s_slowInput, $"{target}: input {tried} took {(clock.Elapsed - started).TotalSeconds:F1} s\ninput: {Escaped(input)}");
            tried++;
            // The readers log what they refuse; the log is not what is measured.
            if (tried % 1000 == 0) Log.Clear();
            // Measured after a fifth of the inputs, so that what the first ones set up once does
            // not count as growth. A count below 5 would never match and leave the baseline at 0.
            if (tried == suiteInputs / 5) baseline = Retained();
        }
        var grown = Retained() - baseline;
        output.WriteLine($"{target}: {tried} inputs in {clock.Elapsed.TotalSeconds:F1} s, retained memory {grown / 1024} KB more than after the warm-up");
        Assert.True(grown < AllowedGrowth, $"{target}: {grown} bytes more are retained than after the warm-up");
    }

    private static void CheckJsonReader(string text)
    {
        // Refusing a text is a valid outcome; only accepted ones have to survive the round trip.
        if (!JsonText.TryParse(text, out var root, out _)) return;
        ReadAll(root);
        var written = JsonText.Write(root);
        Assert.True(JsonText.TryParse(written, out var again, out var error), $"what was written does not read back: {error}\nwritten: {Escaped(written)}");
        // The two written texts are compared, not the input, which may differ in spacing or in the
        // form of its numbers.
        Assert.Equal(written, JsonText.Write(again));
    }

    private static void ReadAll(JsonNode? node)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, member) in obj)
                {
                    Assert.NotNull(name);
                    // Both reads are made whatever the member holds, so a mismatch of type must
                    // not throw either.
                    _ = JsonRead.Number(obj, name);
                    _ = JsonRead.String(obj, name);
                    ReadAll(member);
                }
                break;
            case JsonArray array:
                foreach (var item in array) ReadAll(item);
                break;
            // A JSON null is a null node and lands here too, along with the plain values.
            default:
                _ = JsonRead.Number(node);
                _ = JsonRead.String(node);
                break;
        }
    }

    private static void CheckRecordSerializer(string text)
    {
        RoundTrip<GameTuning>(text);
        RoundTrip<PlayerStats>(text);
        RoundTrip<WeaponStats>(text);
    }

    private static void RoundTrip<T>(string text) where T : new()
    {
        var record = new T();
        // The result is ignored because a spoilt text may be refused; whatever state the record is
        // left in must still round-trip.
        RecordJson.Overwrite(text, record);
        var written = RecordJson.ToJson(record);
        var copy = new T();
        Assert.True(RecordJson.Overwrite(written, copy));
        Assert.Equal(written, RecordJson.ToJson(copy));
    }

    private static void CheckLanguageTable(string text)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (key, value) in LanguageTable.Parse(text))
        {
            // A value may be empty, a key may not.
            Assert.True(key.Length > 0 && key == key.Trim() && value == value.Trim());
            Assert.True(key.IndexOfAny(['\t', '=', '\n', '\r']) < 0 && value.IndexOfAny(['\n', '\r']) < 0);
            // Add returns false for a key seen before, so a repeated key fails; keys that differ
            // only in case count as different.
            Assert.True(keys.Add(key));
        }
    }

    private static long Retained()
    {
        Log.Clear();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static List<string> Corpus()
    {
        var content = Path.Combine(AppContext.BaseDirectory, "content");
        // The mutator picks texts by index, so the files need a fixed order for a seed to give the
        // same inputs on every machine.
        var files = Directory.GetFiles(Path.Combine(content, "data"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.GetFiles(Path.Combine(content, "localization"), "*.txt"))
            .Order(StringComparer.Ordinal)
            .Select(File.ReadAllText);
        string[] records =
        [
            RecordJson.ToJson(new PlayerStats { level = 5, xp = 12.5f, levelUpXp = 100, maxLevel = 30 }),
            RecordJson.ToJson(new WeaponStats { bullets = 14, fireRate = 0.26f, upgradePrice = 50 }),
            SpoiltFiles.Document(heroStats: """{"level":5,"xp":0.300000011920929}"""),
            """{"a":"\ud83d\ude00","b":[1,-0.5,1E+15,true,null],"c":{"d":"x\\y\"z"}}""",
        ];
        return [.. files, .. records];
    }

    /// <summary>
    /// Escapes backslashes and everything outside printable ASCII, so that control characters and
    /// lone surrogates can be read in a failure message; longer inputs are cut to 2000 characters.
    /// </summary>
    private static string Escaped(string text) =>
        string.Concat(text.Take(2000).Select(c => c is >= ' ' and < '\u007f' and not '\\' ? c.ToString() : $"\\u{(int)c:X4}"));
}
