/*
 * Covers when Save writes, what it leaves behind and how it recovers from failure. The tests watch
 * the store through IsDirty, IsFailingToSave and the warning log, and watch the disk through file
 * checks or a second store on the same path.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreSaveTests : StoreFolderTest
{
    [Fact]
    public void Save_without_a_change_does_not_touch_the_file()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetInt("volume", 5);
        store.SetString("name", "ann");
        store.Save();
        // If anything writes from here on, the file comes back.
        File.Delete(Folder.StoreFile);

        // Setting an equal value or deleting an absent key must not mark the store dirty, or Save
        // would recreate the deleted file.
        store.SetInt("volume", 5);
        store.SetString("name", "ann");
        store.DeleteKey("never set");
        store.Save();

        Assert.False(store.IsDirty);
        Assert.False(File.Exists(Folder.StoreFile));
    }

    [Fact]
    public void Save_creates_missing_folders()
    {
        var path = Path.Combine(Folder.Path, "deep", "er", "prefs.json");
        var store = new KeyValueStore(path);
        store.SetInt("a", 1);

        store.Save();

        Assert.Equal(1, new KeyValueStore(path).GetInt("a"));
        Assert.Empty(Warnings.Logged());
    }

    [Fact]
    public void Failed_save_keeps_values_warns_once_and_retries_until_it_works()
    {
        // A plain file where the folder should be blocks the save even for root, unlike permissions.
        var blocked = Path.Combine(Folder.Path, "blocked");
        File.WriteAllText(blocked, "in the way");
        var path = Path.Combine(blocked, "prefs.json");
        var store = new KeyValueStore(path);
        store.SetInt("score", 42);
        Assert.False(store.IsFailingToSave);

        // Two failing saves in a row show that the warning is not repeated.
        store.Save();
        store.Save();

        Assert.Single(Warnings.Logged());
        Assert.True(store.IsDirty);
        Assert.True(store.IsFailingToSave);
        Assert.Equal(42, store.GetInt("score"));

        // No value is set after the block is removed, so the successful save can only come from
        // the change still pending since the failures.
        File.Delete(blocked);
        store.Save();

        Assert.False(store.IsDirty);
        Assert.False(store.IsFailingToSave);
        Assert.Equal(42, new KeyValueStore(path).GetInt("score"));
    }

    [Fact]
    public void Temporary_file_left_by_a_killed_write_is_ignored_and_replaced()
    {
        var store = new KeyValueStore(Folder.StoreFile);
        store.SetInt("kept", 1);
        store.Save();
        var tempPath = Folder.StoreFile + ".tmp";
        // The leftover text differs in value (99, not 1) and breaks off inside a key, so reading
        // it would show up as a wrong number or a warning.
        File.WriteAllText(tempPath, "{\"kept\": {\"int\": 99}, \"half wri");

        var reopened = new KeyValueStore(Folder.StoreFile);
        Assert.Equal(1, reopened.GetInt("kept"));
        reopened.SetInt("kept", 2);
        reopened.Save();

        Assert.Empty(Warnings.Logged());
        // The save goes through this same temporary name and leaves nothing there.
        Assert.False(File.Exists(tempPath));
        Assert.Equal(2, new KeyValueStore(Folder.StoreFile).GetInt("kept"));
    }
}
