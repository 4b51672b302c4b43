/*
 * Checks what the key-value store does with a damaged file. If the document as a whole cannot be
 * read, the store starts empty; if single entries are bad, those are skipped and the rest is
 * loaded. Both cases log one warning and keep a byte-for-byte or text-equal backup beside the
 * store file, so nothing the user had is lost.
 */
using System.Text;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreCorruptFileTests : StoreFolderTest
{
    /// <summary>
    /// Several of these contain a readable volume entry, in the array and before the trailing junk
    /// for example. The store must still start empty, so nothing is salvaged from a document that
    /// is invalid as a whole.
    /// </summary>
    public static TheoryData<string, byte[]> CorruptFiles() => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\n  \"volume\": {\n    \"int\": 5\n  },\n  \"name\": {\n    \"str") },
        { "empty", [] },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x7B, 0x22, 0x80] },
        { "array at the top", Encoding.UTF8.GetBytes("[{\"volume\": {\"int\": 5}}]") },
        { "number at the top", Encoding.UTF8.GetBytes("42") },
        { "trailing junk", Encoding.UTF8.GetBytes("{\"volume\": {\"int\": 5}} }") },
    };

    [Theory]
    [MemberData(nameof(CorruptFiles))]
    public void Corrupt_file_is_backed_up_and_the_store_starts_empty(string description, byte[] contents)
    {
        File.WriteAllBytes(Folder.StoreFile, contents);

        var store = new KeyValueStore(Folder.StoreFile);

        Assert.Single(Warnings.Logged());
        Assert.False(store.HasKey("volume"), description);
        var backup = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(contents, File.ReadAllBytes(backup));

        store.SetInt("volume", 9);
        store.Save();
        // Clearing after the save means the later check for no warnings covers just the reopening,
        // which shows that the save left a valid file in place of the corrupt one.
        Log.Clear();

        Assert.False(store.IsDirty);
        Assert.Equal(9, new KeyValueStore(Folder.StoreFile).GetInt("volume"));
        Assert.Empty(Warnings.Logged());
        Assert.Equal(contents, File.ReadAllBytes(backup));
    }

    [Fact]
    public void Malformed_entries_are_skipped_and_the_rest_is_kept()
    {
        const string json = """
            {
              "volume": {"int": 5},
              "text as int": {"int": "5"},
              "fraction": {"int": 1.5},
              "too big": {"int": 10000000000},
              "unknown type": {"float": 1},
              "bare": 5,
              "both": {"int": 1, "string": "a"},
              "nothing": {},
              "lone surrogate": {"string": "\uD800"},
              "name": {"string": "ann"},
              "twice": {"int": 1},
              "twice": {"int": 2}
            }
            """;
        File.WriteAllText(Folder.StoreFile, json);

        var store = new KeyValueStore(Folder.StoreFile);

        var warning = Assert.Single(Warnings.Logged());
        foreach (var key in new[] { "text as int", "fraction", "too big", "unknown type", "bare", "both", "nothing", "lone surrogate" })
        {
            Assert.Contains(key, warning);
            Assert.False(store.HasKey(key), key);
        }
        // A duplicate is reported but not dropped: the last value wins, so the key reads 2.
        Assert.Contains("twice (duplicate)", warning);
        Assert.Equal(5, store.GetInt("volume"));
        Assert.Equal("ann", store.GetString("name"));
        Assert.Equal(2, store.GetInt("twice"));
        var backup = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(json, File.ReadAllText(backup));
    }

    [Fact]
    public void A_key_holding_a_surrogate_half_is_skipped_and_the_rest_is_kept()
    {
        const string json = """{"\uD800": {"int": 1}, "x\uDC00y": {"string": "a"}, "volume": {"int": 5}}""";
        File.WriteAllText(Folder.StoreFile, json);

        var store = new KeyValueStore(Folder.StoreFile);

        var warning = Assert.Single(Warnings.Logged());
        Assert.Contains(Folder.StoreFile, warning);
        // The file path and a count are checked here. The two bad keys hold surrogate halves, so
        // they are not looked for by name.
        Assert.Contains("2 malformed entries", warning);
        Assert.Equal(5, store.GetInt("volume"));
        var backup = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.json.corrupt-*"));
        Assert.Equal(json, File.ReadAllText(backup));
    }

    [Fact]
    public void Byte_order_mark_from_an_editor_is_accepted()
    {
        // These three bytes are the UTF-8 byte order mark. They must not count as corruption, so
        // no warning is expected.
        File.WriteAllBytes(Folder.StoreFile, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"volume\": {\"int\": 5}}")]);

        var store = new KeyValueStore(Folder.StoreFile);

        Assert.Empty(Warnings.Logged());
        Assert.Equal(5, store.GetInt("volume"));
    }
}
