/*
 * Fixes the exact text that JsonText.Write produces: compact, in insertion order, with few escapes
 * and with numbers cut to 15 significant digits whatever the culture. Documents are built in code
 * rather than parsed, so the writer also meets nodes that hold plain CLR values such as float,
 * decimal, char and a generic struct.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonTextWriteTests
{
    [Fact]
    public void Writes_nested_document_compactly_in_insertion_order()
    {
        // The names are out of alphabetical order at both levels, so a writer that sorted them
        // would fail.
        var document = new JsonObject
        {
            ["zeta"] = "last-named, first-added",
            ["count"] = 3,
            ["items"] = new JsonArray(1, "two", new JsonObject { ["b"] = 2, ["a"] = 1 }, new JsonArray()),
            ["empty"] = new JsonObject(),
            ["flags"] = new JsonArray(true, false, null),
        };

        Assert.Equal(
            """{"zeta":"last-named, first-added","count":3,"items":[1,"two",{"b":2,"a":1},[]],"empty":{},"flags":[true,false,null]}""",
            JsonText.Write(document));
    }

    [Fact]
    public void Replacing_a_member_keeps_its_position()
    {
        // Assigning to an existing name swaps the value in place, while the new name "d" goes to
        // the end.
        var document = new JsonObject { ["a"] = 1, ["b"] = 2, ["c"] = 3 };

        document["a"] = "first again";
        document["b"] = new JsonArray(9);
        document["d"] = 4;

        Assert.Equal("""{"a":"first again","b":[9],"c":3,"d":4}""", JsonText.Write(document));
    }

    [Theory]
    [InlineData("quote\"", "\"quote\\\"\"")]
    [InlineData("back\\slash", "\"back\\\\slash\"")]
    [InlineData("\b\t\n\f\r", "\"\\b\\t\\n\\f\\r\"")]
    [InlineData("\u0000\u0001\u001F", "\"\\u0000\\u0001\\u001F\"")]
    [InlineData("\u000B\u001B", "\"\\u000B\\u001B\"")]
    [InlineData("a/b<c>+&'", "\"a/b<c>+&'\"")]
    [InlineData("\u007F héllo ü € 日本 😀", "\"\u007F héllo ü € 日本 😀\"")]
    public void Escapes_only_quote_backslash_and_control_characters(string value, string expected)
    {
        Assert.Equal(expected, JsonText.Write(JsonValue.Create(value)));
        // Member names have to follow the same escaping as values.
        Assert.Equal("{" + expected + ":0}", JsonText.Write(new JsonObject { [value] = 0 }));
    }

    /// <summary>
    /// A float is widened to double first, so 0.3f shows its error as 0.300000011920929, while 0.1
    /// + 0.2 rounds to 0.3. Exponent form starts at 1E+15 and at 1E-05; 1e14 and 0.0001 are still
    /// written out. Rounding also hits long values: 123456789012345678 becomes
    /// 1.23456789012346E+17. NaN and the infinities have no JSON form and are written as 0.
    /// </summary>
    public static TheoryData<JsonNode, string> Numbers => new()
    {
        { JsonValue.Create(0.3f), "0.300000011920929" },
        { JsonValue.Create(250), "250" },
        { JsonValue.Create(1.0), "1" },
        { JsonValue.Create(Math.Pow(2, -16)), "1.52587890625E-05" },
        { JsonValue.Create(0.0001), "0.0001" },
        { JsonValue.Create(0.00001), "1E-05" },
        { JsonValue.Create(1e14), "100000000000000" },
        { JsonValue.Create(1e15), "1E+15" },
        { JsonValue.Create(123456789012345678L), "1.23456789012346E+17" },
        { JsonValue.Create(2147483647), "2147483647" },
        { JsonValue.Create(-0.5), "-0.5" },
        { JsonValue.Create(-0.0), "-0" },
        { JsonValue.Create(0.1 + 0.2), "0.3" },
        { JsonValue.Create(1.0 / 3), "0.333333333333333" },
        { JsonValue.Create(12.5m), "12.5" },
        { JsonValue.Create((byte)7), "7" },
        { JsonValue.Create(double.NaN), "0" },
        { JsonValue.Create(double.PositiveInfinity), "0" },
        { JsonValue.Create(float.NegativeInfinity), "0" },
    };

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Writes_numbers_in_general_form_with_15_digits(JsonNode number, string expected)
    {
        Assert.Equal(expected, JsonText.Write(number));
    }

    [Fact]
    public void Writes_decimal_point_under_a_decimal_comma_culture()
    {
        // Kept for the finally block, because the culture would otherwise outlast this test on its
        // thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Under de-DE plain number formatting would give "1,5", and that comma would break the
            // JSON.
            var document = new JsonObject { ["x"] = 1.5, ["y"] = 0.3f, ["z"] = -1234567.25, ["tiny"] = 1e-7 };

            Assert.Equal("""{"x":1.5,"y":0.300000011920929,"z":-1234567.25,"tiny":1E-07}""", JsonText.Write(document));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Writes_other_clr_values_by_their_json_kind()
    {
        // The KeyValuePair is no JSON primitive, so it must be written as an object with Key and
        // Value, and its inner strings and numbers follow the usual rules: 1.50 becomes 1.5 and
        // 1e15 becomes 1E+15.
        var document = new JsonObject
        {
            ["c"] = JsonValue.Create('x'),
            ["b"] = true,
            ["n"] = null,
            ["pair"] = JsonValue.Create(new KeyValuePair<string, double[]>("k\n", [1.50, 1e15])),
        };

        Assert.Equal("""{"c":"x","b":true,"n":null,"pair":{"Key":"k\n","Value":[1.5,1E+15]}}""", JsonText.Write(document));
        // A null node stands for the JSON null, so it is written as the literal.
        Assert.Equal("null", JsonText.Write(null));
    }
}
