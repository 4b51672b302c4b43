/*
 * Pins both sides of KeyValueStore.MaxTextLength: a text of exactly that length is stored, one
 * character more is not. The limit is tested on loading a file and on SetString, and in both cases
 * the other keys must go on working and saving.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreSizeLimitTests : StoreFolderTest
{
    [Fact]
    public void A_stored_text_over_the_limit_is_kept_aside_and_later_saves_still_reach_the_disk()
    {
        var huge = new string('x', KeyValueStore.MaxTextLength + 1);
        // Written by hand because SetString refuses a text this long. Each key maps to an object
        // whose single property names the type.
        File.WriteAllText(Folder.StoreFile, "{\"huge\": {\"string\": \"" + huge + "\"}, \"coins\": {\"int\": 5}}");

        var reopened = new KeyValueStore(Folder.StoreFile);

        var warning = Assert.Single(Warnings.Logged());
        Assert.Contains(Folder.StoreFile, warning);
        Assert.Contains("huge", warning);
        Assert.False(reopened.HasKey("huge"));
        Assert.Equal(5, reopened.GetInt("coins"));
        // The backup must hold the whole oversized text, since the store itself drops that key.
        var backup = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.json.corrupt-*"));
        Assert.Contains(huge, File.ReadAllText(backup));

        reopened.SetInt("coins", 6);
        reopened.Save();
        Assert.False(reopened.IsDirty);
        Assert.Equal(6, new KeyValueStore(Folder.StoreFile).GetInt("coins"));
        // Still one warning after another save and load, because the rewritten file no longer
        // holds the oversized text.
        Assert.Single(Warnings.Logged());
    }

    [Fact]
    public void Text_over_the_limit_is_refused_with_one_warning_and_the_rest_still_saves()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetString("doc", "small");
        store.Save();

        // A refused text leaves the earlier value in place, so "small" is what reaches the disk.
        store.SetString("doc", new string('x', KeyValueStore.MaxTextLength + 1));
        store.SetInt("coins", 3);
        store.Save();

        var warning = Assert.Single(Warnings.Logged());
        Assert.Contains("'doc'", warning);
        Assert.False(store.IsDirty);
        var reopened = new KeyValueStore(Folder.StoreFile);
        Assert.Equal("small", reopened.GetString("doc"));
        Assert.Equal(3, reopened.GetInt("coins"));
    }

    [Fact]
    public void Text_at_the_limit_is_written_and_read_back()
    {
        var text = new string('y', KeyValueStore.MaxTextLength);
        var store = new KeyValueStore(Folder.StoreFile);

        store.SetString("doc", text);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.Equal(text, new KeyValueStore(Folder.StoreFile).GetString("doc"));
        Assert.Empty(Warnings.Logged());
    }
}
