/*
 * Pins the exact text that RecordJson.ToJson writes for filled, null-holding, non-finite and
 * self-referencing objects. The expected values are literal JSON, so field order, number
 * formatting and escaping are all part of the contract. The nesting test also sends its text back
 * through RecordJson.Overwrite and serialises the result again, to show that nothing is lost on
 * the way.
 */
using Engine.Json;

namespace Engine.Tests.Json;

public class RecordJsonWriteTests
{
    [Fact]
    public void Writes_base_fields_first_in_declaration_order_and_skips_what_it_cannot_store()
    {
        // frameCounter, onDeath and money get non-default values, so their absence from the
        // expected text shows that they are skipped rather than empty.
        var stats = new PlayerStats
        {
            name = "Hero", id = "player", level = 2, maxLevel = 10, someValue = 0.3f,
            hp = 100f, moveSpeed = 1.5f, lives = 3, regen = 0.3f, score = 9007199254740993L, elite = true,
            team = Team.Neutral, spawn = new Point { x = -0.25f, y = 1e-7f },
            drop = new DropTable { chance = 0.1f, item = "a\"b\n" },
            levels = [1, 2], tags = ["x", "é"], extraDrops = [new DropTable()],
            frameCounter = 5, onDeath = () => { }, money = 3m,
        };

        // regen is a double given 0.3f, so the widened value 0.300000011920929 appears, while the
        // float someValue stays 0.3. The score is 2^53 + 1, which a double cannot hold; a detour
        // through double would end in 992.
        Assert.Equal(
            """{"name":"Hero","id":"player","level":2,"maxLevel":10,"someValue":0.3,"hp":100,"moveSpeed":1.5,"lives":3"""
            + ""","regen":0.300000011920929,"score":9007199254740993,"elite":true,"team":7,"spawn":{"x":-0.25,"y":1E-07}"""
            + ""","drop":{"chance":0.1,"item":"a\"b\n"},"levels":[1,2],"tags":["x","é"],"extraDrops":[{"chance":0.5,"item":"coin"}]}""",
            RecordJson.ToJson(stats));
    }

    [Fact]
    public void Writes_null_strings_as_empty_null_collections_as_empty_and_null_records_as_fresh_ones()
    {
        var stats = new PlayerStats { name = null!, id = null!, drop = null, levels = null!, tags = null! };

        string json = RecordJson.ToJson(stats);

        Assert.StartsWith("""{"name":"","id":"",""", json);
        Assert.Contains(""","drop":{"chance":0.5,"item":"coin"},"levels":[],"tags":[],""", json);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Writes_non_finite_floats_as_zero(float value)
    {
        Assert.Contains("\"hp\":0,", RecordJson.ToJson(new PlayerStats { hp = value }));
    }

    [Fact]
    public void A_type_nested_in_itself_or_a_loop_of_references_ends_in_null_and_reads_back_the_same()
    {
        var chain = new Node { value = 1, next = new Node { value = 2 } };
        var loop = new Node { value = 1 };
        // The reference back to an object already being written must come out as null at once, or
        // writing would never end.
        loop.next = loop;

        string chainJson = RecordJson.ToJson(chain);
        var readBack = new Node();
        Assert.True(RecordJson.Overwrite(chainJson, readBack));

        Assert.Equal("""{"value":1,"next":{"value":2,"next":null}}""", chainJson);
        Assert.Equal(chainJson, RecordJson.ToJson(readBack));
        Assert.Equal("""{"value":1,"next":null}""", RecordJson.ToJson(loop));
    }

    [Fact]
    public void Writes_the_same_text_under_a_decimal_comma_culture()
    {
        var stats = new PlayerStats { hp = 12.75f, regen = -0.5, spawn = new Point { x = 1.5f } };
        string invariant = RecordJson.ToJson(stats);
        var saved = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            // German formatting uses a decimal comma, so culture-dependent writing would give
            // 12,75 and break the JSON.
            System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo("de-DE");

            Assert.Equal(invariant, RecordJson.ToJson(stats));
            Assert.Contains("\"hp\":12.75,", invariant);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = saved;
        }
    }
}
