/*
 * Specifies JsonRead, whose typed getters return null instead of throwing when a value is absent,
 * of another kind or out of range. Most cases look members up in one shared sample built by
 * Document; the last test passes nodes made in code and null in place of a document.
 */
using System.Text.Json.Nodes;
using Engine.Json;

namespace Engine.Tests.Json;

public class JsonReadTests
{
    /// <summary>
    /// Parses afresh on each call, so no test can see another's tree. The cast holds because the
    /// text's root is an object.
    /// </summary>
    private static JsonObject Document()
    {
        Assert.True(JsonText.TryParse(
            """{"num":2.5,"str":"hi","arr":[1,"x"],"obj":{"k":1},"nul":null,"yes":true,"huge":1e400}""",
            out var root, out var error), error);
        return (JsonObject)root!;
    }

    [Fact]
    public void Reads_each_kind_by_name()
    {
        var document = Document();

        Assert.Equal(2.5, JsonRead.Number(document, "num"));
        Assert.Equal("hi", JsonRead.String(document, "str"));
        Assert.Equal(2, JsonRead.Array(document, "arr")!.Count);
        Assert.Equal(1, JsonRead.Number(JsonRead.Object(document, "obj"), "k"));
        Assert.Equal("x", JsonRead.String(JsonRead.Array(document, "arr")![1]));
    }

    [Fact]
    public void A_missing_member_or_one_of_another_kind_reads_as_null()
    {
        var document = Document();

        // Nothing is converted between kinds: the text "hi", true and a JSON null all fail to read
        // as numbers.
        Assert.Null(JsonRead.Number(document, "missing"));
        Assert.Null(JsonRead.Number(document, "str"));
        Assert.Null(JsonRead.Number(document, "yes"));
        Assert.Null(JsonRead.Number(document, "nul"));
        Assert.Null(JsonRead.String(document, "num"));
        Assert.Null(JsonRead.String(document, "nul"));
        Assert.Null(JsonRead.Array(document, "obj"));
        Assert.Null(JsonRead.Object(document, "arr"));
        // Member names are case-sensitive, so "Obj" does not find "obj".
        Assert.Null(JsonRead.Object(document, "Obj"));
    }

    [Fact]
    public void A_number_beyond_double_range_reads_as_missing()
    {
        // 1e400 is valid JSON and parses, but it lies above the double maximum of about 1.8E308,
        // so only the read gives null.
        Assert.Null(JsonRead.Number(Document(), "huge"));
    }

    [Fact]
    public void Reads_values_built_in_code_and_tolerates_no_document()
    {
        // Nodes made in code hold CLR values rather than parsed text, so int, float and char each
        // have to be converted; 0.5f is exact in binary and compares equal as a double.
        Assert.Equal(250, JsonRead.Number(JsonValue.Create(250)));
        Assert.Equal(0.5, JsonRead.Number(JsonValue.Create(0.5f)));
        Assert.Equal("c", JsonRead.String(JsonValue.Create('c')));
        Assert.Null(JsonRead.Number(JsonValue.Create(double.NaN)));
        Assert.Null(JsonRead.Number(null, "num"));
        Assert.Null(JsonRead.Object(null));
    }
}
