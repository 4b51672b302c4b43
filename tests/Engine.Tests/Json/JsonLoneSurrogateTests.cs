/*
 * Covers text with unpaired UTF-16 surrogates, both as JSON escapes and as raw characters, through
 * JsonText, JsonRead and RecordJson. The TryParse overload with a fourth argument reports through
 * it whether anything was replaced. Canonical parses and rewrites text, which lets the tests
 * compare documents without caring how characters were escaped.
 */
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

/// <summary>Hand-edited saves can hold surrogate halves that no text can carry; they read as U+FFFD and the rest of the document stays.</summary>
public class JsonLoneSurrogateTests
{
    [Theory]
    [InlineData("""{"player_id":"\ud800","level":5}""", """{"player_id":"�","level":5}""")]
    [InlineData("""{"player_id":"\udc00","level":5}""", """{"player_id":"�","level":5}""")]
    [InlineData("""{"player_id":"a\uD800\u0041","level":5}""", """{"player_id":"a�A","level":5}""")]
    [InlineData("""{"player_id":"\udc00\ud800","level":5}""", """{"player_id":"��","level":5}""")]
    [InlineData("""{"\ud800":"x","level":5}""", """{"�":"x","level":5}""")]
    [InlineData("""[{"deep":["\uDBFF"]}]""", """[{"deep":["�"]}]""")]
    public void Escaped_surrogate_halves_read_as_the_replacement_character(string text, string expected)
    {
        Assert.True(JsonText.TryParse(text, out var root, out var error, out var replaced), error);

        Assert.True(replaced);
        Assert.Equal(expected, JsonText.Write(root));
        // Parsing the output again must change nothing, which shows that the written text is
        // itself valid.
        Assert.Equal(expected, Canonical(JsonText.Write(root)));
    }

    [Theory]
    [InlineData("""{"pair":"\ud83d\ude00"}""")]
    [InlineData("""{"slash":"\\ud800"}""")]
    [InlineData("""{"plain":"\u00e9"}""")]
    public void Pairs_and_escaped_backslashes_are_left_alone(string text)
    {
        Assert.True(JsonText.TryParse(text, out var root, out var error, out var replaced), error);

        Assert.False(replaced);
        Assert.Equal(Canonical(text), JsonText.Write(root));
    }

    [Fact]
    public void Raw_surrogate_halves_in_the_text_read_as_the_replacement_character()
    {
        // Here the C# compiler resolves the escapes, so the string holds real lone halves, one in
        // a value and one in a member name.
        Assert.True(JsonText.TryParse("{\"id\":\"a\uD800b\",\"\uDC00\":1}", out var root, out var error, out var replaced), error);

        Assert.True(replaced);
        Assert.Equal("{\"id\":\"a\uFFFDb\",\"\uFFFD\":1}", JsonText.Write(root));
    }

    [Fact]
    public void Every_value_of_a_repaired_document_can_be_read()
    {
        // Reads each repaired value back, because a bad string deep in the tree could otherwise
        // stay hidden until someone asks for it.
        Assert.True(JsonText.TryParse("""{"a":"\ud800","b":["\udfff",{"\ud801":"\ud802"}]}""", out var root, out _));
        var document = (JsonObject)root!;

        Assert.Equal("\uFFFD", JsonRead.String(document, "a"));
        var list = JsonRead.Array(document, "b")!;
        Assert.Equal("\uFFFD", JsonRead.String(list[0]));
        // The member name was repaired too, so the lookup has to use U+FFFD.
        Assert.Equal("\uFFFD", JsonRead.String(JsonRead.Object(list[1]), "\uFFFD"));
    }

    [Fact]
    public void A_record_with_surrogate_halves_takes_every_other_field_and_warns_once()
    {
        // The log is shared, so it is emptied to make the single-warning check count this call
        // only.
        Log.Clear();
        var record = new PlayerStats();

        Assert.True(RecordJson.Overwrite("""{"name":"\ud800","\udc00":1,"level":5,"hp":7.5}""", record));

        Assert.Equal(("\uFFFD", 5, 7.5f), (record.name, record.level, record.hp));
        var warning = Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains(nameof(PlayerStats), warning.Message);
    }

    private static string Canonical(string text)
    {
        // Failing here reports the parser's own error text as the assert message.
        Assert.True(JsonText.TryParse(text, out var root, out var error), error);
        return JsonText.Write(root);
    }
}
