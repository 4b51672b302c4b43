/*
 * Checks that what goes into a KeyValueStore comes out unchanged. The tests that use a file set
 * values on one store, call Save, then read the same path through a second store or as raw JSON,
 * so a pass depends on the bytes on disk and not on memory. The folder and the cleared warning log
 * come from the base class; the last test uses a store with no file.
 */
using System.Text.Json;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreRoundTripTests : StoreFolderTest
{
    // Quotes, backslashes, control characters, non-ASCII, an emoji (a surrogate pair) and text that looks like our own format.
    private const string TrickyText = "{\"string\": \"x\"}\n\t\\ \"quoted\" \u0001 Zoë — 日本語 🎯 \u2028 </script>";

    [Fact]
    public void Values_survive_a_reopen()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetInt("volume", 7);
        store.SetInt("volume", -2_000_000_000);
        store.SetInt("max", int.MaxValue);
        store.SetString("name", TrickyText);
        store.SetString("empty", "");
        store.SetString(TrickyText, "key may be anything too");
        // A key holds one value of one type: setting the other type replaces the old entry, so the
        // later reads under the old type get the caller's fallback.
        store.SetString("switched to int", "old");
        store.SetInt("switched to int", 3);
        store.SetInt("switched to string", 3);
        store.SetString("switched to string", "now text");
        store.SetInt("deleted", 1);
        store.DeleteKey("deleted");
        store.Save();

        var reopened = new KeyValueStore(Folder.StoreFile);

        // Checked after the second store has loaded, so it covers warnings from both the save and
        // the load.
        Assert.Empty(Warnings.Logged());
        Assert.Equal(-2_000_000_000, reopened.GetInt("volume"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(TrickyText, reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        // An empty text is a stored value, not a missing one, so the default must not come back.
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("key may be anything too", reopened.GetString(TrickyText));
        Assert.Equal(3, reopened.GetInt("switched to int"));
        Assert.Equal("fallback", reopened.GetString("switched to int", "fallback"));
        Assert.Equal("now text", reopened.GetString("switched to string"));
        Assert.Equal(-1, reopened.GetInt("switched to string", -1));
        Assert.False(reopened.HasKey("deleted"));
        Assert.False(reopened.IsDirty);
    }

    [Fact]
    public void Delete_all_is_saved_as_an_empty_store()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.Save();

        // Deleting only marks the store dirty; the file keeps both keys until the next Save.
        store.DeleteAll();
        Assert.True(store.IsDirty);
        store.Save();

        var reopened = new KeyValueStore(Folder.StoreFile);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Empty(Warnings.Logged());
    }

    [Fact]
    public void File_lists_keys_in_first_insertion_order()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetInt("zeta", 1);
        store.SetInt("alpha", 2);
        store.SetString("mid", "m");
        // An overwrite keeps the key's place even when the type changes, while alpha, deleted and
        // set again, moves to the end.
        store.SetString("zeta", "overwritten in place");
        store.DeleteKey("alpha");
        store.SetInt("alpha", 3);
        store.Save();

        using var document = JsonDocument.Parse(File.ReadAllBytes(Folder.StoreFile));
        // The query is lazy and runs inside the assertion, so the document must stay undisposed
        // until then.
        var keys = document.RootElement.EnumerateObject().Select(property => property.Name);
        Assert.Equal(["zeta", "mid", "alpha"], keys);
    }

    [Fact]
    public void Unpaired_surrogates_read_back_the_same_before_and_after_a_reopen()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetString("broken", "a\uD800b\uDC00");
        store.Save();

        // Two lone surrogates in one text give one warning, and each becomes U+FFFD.
        Assert.Single(Warnings.Logged());
        Assert.Equal("a\uFFFDb\uFFFD", store.GetString("broken"));
        Assert.Equal("a\uFFFDb\uFFFD", new KeyValueStore(Folder.StoreFile).GetString("broken"));
    }

    [Fact]
    public void In_memory_store_keeps_values_and_writes_nothing()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("a", 1);
        Assert.True(store.IsDirty);

        // With no path to write to, Save still clears the dirty flag.
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Null(store.FilePath);
        Assert.Equal(1, store.GetInt("a"));
    }
}
