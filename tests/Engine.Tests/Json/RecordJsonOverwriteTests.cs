/*
 * Specifies how RecordJson.Overwrite fills an existing object from JSON and how that matches what
 * ToJson writes. Text that is not a JSON object returns false and changes nothing; otherwise the
 * call returns true, even if single values do not fit, and those fields keep what they had.
 * Problems are gathered into one log warning, so tests that count entries call Log.Clear just
 * before the call. Many checks compare ToJson snapshots, which only see the fields that ToJson
 * writes.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class RecordJsonOverwriteTests
{
    /// <summary>
    /// Edge cases of the format: 16777216 is 2 to the power 24, above which floats step by 2, so
    /// 16777218 is the next one. Epsilon is the smallest subnormal and 1.17549435E-38 the smallest
    /// normal value.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(16777216f)]
    [InlineData(16777218f)]
    [InlineData(0.3f)]
    [InlineData(123456.79f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.Epsilon)]
    [InlineData(1.17549435E-38f)]
    [InlineData(-0f)]
    [InlineData(-7.0000005f)]
    public void Floats_read_back_bit_exact(float value)
    {
        // The value is placed both directly in the record and inside a nested struct, since the
        // two are stored differently.
        var source = new PlayerStats { hp = value, spawn = new Point { y = value } };
        var target = new PlayerStats();

        Assert.True(RecordJson.Overwrite(RecordJson.ToJson(source), target));

        // Bits are compared because -0f equals 0f under ==, which would hide a lost sign.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(target.hp));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(target.spawn.y));
    }

    [Fact]
    public void Reads_back_everything_it_writes()
    {
        var source = new PlayerStats
        {
            name = "n", id = "i", level = -4, maxLevel = int.MaxValue, someValue = 2.5f, lives = 1, regen = 1.0 / 3,
            score = long.MinValue, elite = true, team = Team.Blue, spawn = new Point { x = 3, y = 4 },
            drop = new DropTable { chance = 1, item = "gem" }, levels = [5, 6, 7], tags = ["t"],
            extraDrops = [new DropTable { item = "x" }, new DropTable { chance = 0 }],
        };
        var target = new PlayerStats();

        Assert.True(RecordJson.Overwrite(RecordJson.ToJson(source), target));

        // Comparing the two texts covers every written field at once.
        Assert.Equal(RecordJson.ToJson(source), RecordJson.ToJson(target));
        // Checked on the object itself, because equal texts could hide digits lost in writing.
        Assert.Equal(long.MinValue, target.score);
    }

    [Fact]
    public void Missing_keys_keep_their_fields_and_unknown_keys_are_ignored()
    {
        var drop = new DropTable { chance = 0.25f, item = "kept" };
        var stats = new PlayerStats { id = "keep", lives = 3, hp = 50, drop = drop, levels = [1] };

        // "Lives" differs from lives only in case and must count as an unknown key.
        Assert.True(RecordJson.Overwrite("""{"hp":75.5,"drop":{"chance":0.75},"unknown":{"deep":[1]},"Lives":9}""", stats));

        Assert.Equal(75.5f, stats.hp);
        Assert.Equal("keep", stats.id);
        Assert.Equal(3, stats.lives);
        Assert.Equal([1], stats.levels);
        // An existing nested record is filled in place: the same object now has chance 0.75 and
        // still its old item.
        Assert.Same(drop, stats.drop);
        Assert.Equal(0.75f, drop.chance);
        Assert.Equal("kept", drop.item);
    }

    [Fact]
    public void Null_nested_records_are_created_and_collections_replaced()
    {
        var stats = new PlayerStats { drop = null, levels = [9, 9, 9] };
        // Held to show that the list is replaced by a new one, so other holders of the old list
        // see no change.
        var oldTags = stats.tags;

        Assert.True(RecordJson.Overwrite(
            """{"drop":{"item":"new"},"levels":[4],"tags":["a","b"],"extraDrops":[{"chance":2},{}],"spawn":{"x":8}}""",
            stats));

        Assert.Equal("new", stats.drop!.item);
        // The created record runs its own initializers, so the missing chance is 0.5; the empty {}
        // in extraDrops gets its default in the same way.
        Assert.Equal(0.5f, stats.drop.chance);
        Assert.Equal([4], stats.levels);
        Assert.Equal(["a", "b"], stats.tags);
        Assert.NotSame(oldTags, stats.tags);
        Assert.Equal([2f, 0.5f], stats.extraDrops.Select(d => d.chance));
        Assert.Equal(8f, stats.spawn.x);
    }

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 gives 2 and -2.9 gives -2. The range check is exact:
    /// 2147483647 fits, while 2147483648 is one too many and leaves the field.
    /// </summary>
    [Theory]
    [InlineData("3", 3)]
    [InlineData("3.0", 3)]
    [InlineData("2.9", 2)]
    [InlineData("-2.9", -2)]
    [InlineData("1e2", 100)]
    [InlineData("-0.5", 0)]
    [InlineData("1e-40", 0)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("2147483648", 11)]
    [InlineData("-2147483649", 11)]
    [InlineData("1e300", 11)]
    [InlineData("1e28", 11)]
    [InlineData("\"3\"", 11)]
    [InlineData("true", 11)]
    [InlineData("null", 11)]
    [InlineData("[3]", 11)]
    [InlineData("{}", 11)]
    public void Numbers_convert_into_int_fields_and_anything_else_leaves_them(string value, int expected)
    {
        // No input in the table converts to 11, so seeing it means that the field was not written.
        var stats = new PlayerStats { lives = 11 };

        Assert.True(RecordJson.Overwrite("{\"lives\":" + value + "}", stats));

        Assert.Equal(expected, stats.lives);
    }

    /// <summary>
    /// One bad element rejects the whole collection: [1,"two",3] leaves levels at [1]. 1e39 is a
    /// valid double but exceeds the float maximum of about 3.4E38. Enums take numbers only, not
    /// names, and null does not clear a string or a nested record.
    /// </summary>
    [Theory]
    [InlineData("hp", "\"fast\"")]
    [InlineData("hp", "1e39")]
    [InlineData("regen", "[]")]
    [InlineData("id", "5")]
    [InlineData("id", "null")]
    [InlineData("elite", "1")]
    [InlineData("team", "\"Blue\"")]
    [InlineData("team", "1.5e300")]
    [InlineData("drop", "\"none\"")]
    [InlineData("drop", "null")]
    [InlineData("spawn", "[1,2]")]
    [InlineData("levels", "{}")]
    [InlineData("levels", "[1,\"two\",3]")]
    [InlineData("tags", "[\"a\",null]")]
    [InlineData("extraDrops", "[{},5]")]
    public void A_value_of_the_wrong_kind_leaves_its_field(string field, string value)
    {
        var stats = new PlayerStats
        {
            hp = 10, regen = 2, id = "id", elite = true, team = Team.Blue, spawn = new Point { x = 1 },
            levels = [1], tags = ["t"], extraDrops = [new DropTable()],
        };
        // Snapshot taken while lives is still 0, which the comparison below relies on.
        string before = RecordJson.ToJson(stats);
        var drop = stats.drop;
        Log.Clear();

        // The good lives value comes after the bad one, so it proves that reading goes on. The
        // third argument names the source and opens the warning.
        Assert.True(RecordJson.Overwrite("{\"" + field + "\":" + value + ",\"lives\":4}", stats, "the file 'stats.json'"));

        Assert.Equal(4, stats.lives);
        // The only permitted difference is lives going from 0 to 4.
        Assert.Equal(before.Replace("\"lives\":0", "\"lives\":4"), RecordJson.ToJson(stats));
        // Equal text would not reveal a nested record replaced by an identical new one.
        Assert.Same(drop, stats.drop);
        var warning = Assert.Single(Log.Entries).Message;
        Assert.StartsWith("the file 'stats.json'", warning);
        Assert.Contains($"'{field}'", warning);
    }

    [Fact]
    public void Enums_read_their_integer_value_even_when_undefined()
    {
        var stats = new PlayerStats();

        Assert.True(RecordJson.Overwrite("""{"team":7}""", stats));
        Assert.Equal(Team.Neutral, stats.team);
        Assert.True(RecordJson.Overwrite("""{"team":42}""", stats));
        // No range check is made against the defined names, so 42 is stored as it is.
        Assert.Equal((Team)42, stats.team);
    }

    [Fact]
    public void Skipped_fields_are_neither_written_nor_read()
    {
        var stats = new PlayerStats { frameCounter = 1 };

        // Gives keys for fields that are non-serialized, readonly, const, static, private or of an
        // unsupported type; none may change, and the call still succeeds.
        Assert.True(RecordJson.Overwrite(
            """{"frameCounter":9,"buildNumber":9,"Version":9,"s_loaded":9,"_secret":9,"money":9,"onDeath":{},"brain":{},"weapon":{"damage":1},"counters":{}}""",
            stats));

        Assert.Equal(1, stats.frameCounter);
        Assert.Equal(3, stats.buildNumber);
        Assert.Equal(0, AssetBase.s_loaded);
        Assert.Equal(4, stats.Secret);
        Assert.Equal(0m, stats.money);
        Assert.Null(stats.weapon);
        Assert.Null(stats.brain);
        Assert.Null(stats.onDeath);
    }

    /// <summary>
    /// Several texts hold a valid hp before the fault. It must not be applied, so the whole text
    /// has to be parsed before the first field is set. The last three parse well but have the wrong
    /// root, and the warning names its kind.
    /// </summary>
    [Theory]
    [InlineData(null, "could not be read")]
    [InlineData("", "could not be read")]
    [InlineData("{\"hp\":1,\"lives\":2", "could not be read")]
    [InlineData("{\"hp\":1,\"lives\":[}", "could not be read")]
    [InlineData("{\"hp\":1,\"hp\":2}", "could not be read")]
    [InlineData("[{\"hp\":1}]", "array")]
    [InlineData("5", "number")]
    [InlineData("null", "null")]
    public void Text_that_is_not_an_object_changes_nothing_and_logs_one_warning(string? json, string reason)
    {
        // With drop null, a nested record created too early would be noticed.
        var stats = new PlayerStats { hp = 10, lives = 2, drop = null };
        string before = RecordJson.ToJson(stats);
        Log.Clear();

        Assert.False(RecordJson.Overwrite(json, stats));

        Assert.Equal(before, RecordJson.ToJson(stats));
        Assert.Null(stats.drop);
        var warning = Assert.Single(Log.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(nameof(PlayerStats), warning.Message);
        Assert.Contains(reason, warning.Message);
    }

    [Fact]
    public void Overwrites_a_boxed_struct_record()
    {
        // Boxed once, so that Overwrite changes this very box; passing a Point variable would box
        // a copy and lose the result.
        object point = new Point { x = 1, y = 2 };

        Assert.True(RecordJson.Overwrite("""{"y":5}""", point));

        // x is absent from the JSON and keeps 1.
        Assert.Equal(new Point { x = 1, y = 5 }, (Point)point);
        Assert.Equal("""{"x":1,"y":5}""", RecordJson.ToJson(point));
    }

    [Fact]
    public void A_bad_value_inside_a_nested_record_is_named_by_its_path()
    {
        var stats = new PlayerStats { spawn = new Point { x = 1 } };
        Log.Clear();

        Assert.True(RecordJson.Overwrite("""{"spawn":{"x":"left","y":2},"extraDrops":[{"chance":"often"}]}""", stats));

        // The bad x keeps its old 1 while y, in the same struct, is still read.
        Assert.Equal((1f, 2f), (stats.spawn.x, stats.spawn.y));
        // Both faults share one warning, each with its path from the root record; list positions
        // count from zero.
        var warning = Assert.Single(Log.Entries).Message;
        Assert.Contains("'spawn.x' (a string)", warning);
        Assert.Contains("'extraDrops[0].chance' (a string)", warning);
    }
}
