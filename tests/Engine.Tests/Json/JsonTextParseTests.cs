/*
 * Specifies JsonText.TryParse: what it accepts, what it refuses with a reason, and that parsing
 * does not depend on the culture. Successful cases are mostly checked by writing the tree back
 * with JsonText.Write, so they also rely on the canonical format of the writer.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonTextParseTests
{
    [Theory]
    [InlineData("""{"save":{"version":3,"name":"Zoë \"Z\" \\ \u001F\n","pos":[1.5,-2,1E-05,1E+15,0.300000011920929]},"list":[[],{},"",true,false,null],"z":0}""")]
    [InlineData("""[1,2,3]""")]
    [InlineData("\"plain\"")]
    [InlineData("""-0.5""")]
    public void Parse_then_write_gives_back_canonical_text(string canonical)
    {
        Assert.True(JsonText.TryParse(canonical, out var root, out var error), error);
        Assert.Equal(canonical, JsonText.Write(root));
    }

    [Fact]
    public void Parse_then_write_makes_loose_text_canonical()
    {
        Assert.True(JsonText.TryParse(" { \"a\" : 1.50 , \"b\" : [ 2.0e0 , \"\\u00e9\\/\" ] } ", out var root, out _));

        Assert.Equal("""{"a":1.5,"b":[2,"é/"]}""", JsonText.Write(root));
    }

    /// <summary>
    /// Beyond broken syntax, a trailing comma, text after the root and repeated member names are
    /// refused, the last also inside nested objects.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("garbage")]
    [InlineData("[1,2")]
    [InlineData("{\"a\":1,}")]
    [InlineData("{\"a\":1} trailing")]
    [InlineData("{'a':1}")]
    [InlineData("[NaN]")]
    [InlineData("{\"a\":1,\"a\":2}")]
    [InlineData("{\"outer\":{\"b\":1,\"b\":2}}")]
    public void Refuses_bad_text_with_a_reason(string? text)
    {
        Assert.False(JsonText.TryParse(text, out var root, out var error));
        Assert.Null(root);
        Assert.False(string.IsNullOrWhiteSpace(error));
    }

    [Fact]
    public void Parses_the_null_literal_to_a_null_root()
    {
        // The root is null here just as it is after a failure, so callers must go by the return
        // value to tell the two apart.
        Assert.True(JsonText.TryParse("null", out var root, out _));
        Assert.Null(root);
    }

    [Fact]
    public void Parses_decimal_point_under_a_decimal_comma_culture()
    {
        // The culture is restored in the finally block so that a failed assert cannot leave German
        // formatting for later tests on this thread.
        var saved = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");

            // A culture-dependent parse under de-DE would take the point as a group separator and
            // could read 1.25 as 125.
            Assert.True(JsonText.TryParse("""{"x":1.25}""", out var root, out _));
            Assert.Equal(1.25, JsonRead.Number(root as JsonObject, "x"));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
