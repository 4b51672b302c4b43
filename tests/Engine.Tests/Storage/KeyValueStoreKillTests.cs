/*
 * Checks that a store file survives its writer being killed in the middle of saving. Each round
 * starts a separate process that saves without pause, waits until it is busy, kills it, and then
 * opens the file here. The store must load without a warning and hold one complete save.
 */
using System.Diagnostics;
using Engine.Storage;
using StoreStress;

namespace Engine.Tests.Storage;

public sealed class KeyValueStoreKillTests : StoreFolderTest
{
    private const int SavesBeforeKill = 300;
    private static readonly TimeSpan s_waitLimit = TimeSpan.FromSeconds(10);

    [Fact]
    public void Killing_a_writer_at_any_moment_leaves_one_whole_store()
    {
        // Varied pauses after the writer is busy, so the kill lands in different phases of a write.
        int[] extraDelaysMs = [0, 3, 7, 16, 29];
        foreach (var delayMs in extraDelaysMs)
        {
            int lastReported;
            using (var writer = new StoreStressProcess(Folder.StoreFile))
            {
                WaitForSaves(writer);
                Thread.Sleep(delayMs);
                writer.KillHard();
                // Read after the kill, so that saves reported up to the end count as well. The
                // store may hold a higher counter, since a save can reach the disk before it is
                // reported.
                lastReported = writer.LastSaved;
            }

            Log.Clear();
            var store = new KeyValueStore(Folder.StoreFile);

            Assert.Empty(Warnings.Logged());
            Assert.True(store.HasKey(StressDocument.CounterKey));
            var counter = store.GetInt(StressDocument.CounterKey, -1);
            // A save reported as done must be on disk.
            Assert.True(counter >= lastReported, $"store holds {counter}, but {lastReported} was reported saved");
            // The document is rebuilt from the stored counter, so a file mixing the counter of one
            // save with the document of another fails.
            Assert.Equal(StressDocument.Build(counter), store.GetString(StressDocument.DocumentKey));
        }
    }

    private static void WaitForSaves(StoreStressProcess writer)
    {
        var clock = Stopwatch.StartNew();
        // A writer that dies or stalls fails the test with its error output instead of leaving the
        // loop running forever.
        while (writer.SavesSoFar < SavesBeforeKill)
        {
            Assert.False(writer.HasExited, $"StoreStress exited early: {writer.Errors}");
            Assert.True(clock.Elapsed < s_waitLimit, $"StoreStress saved only {writer.SavesSoFar} times in {s_waitLimit.TotalSeconds} s: {writer.Errors}");
            Thread.Sleep(5);
        }
    }
}
