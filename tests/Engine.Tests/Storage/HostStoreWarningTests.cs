/*
 * Checks that starting a host drops log entries from before it, yet keeps the warning raised when
 * its own store file turns out to be corrupt.
 */
using Engine.Hosting;

namespace Engine.Tests.Storage;

public class HostStoreWarningTests
{
    [Fact]
    public void The_warning_about_a_corrupt_store_is_still_in_the_log_after_the_host_starts()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.StoreFile, "{ not json");
        Log.Warning("left over from an earlier test");

        using var host = new HeadlessHost(storePath: folder.StoreFile);

        var warning = Assert.Single(Warnings.Logged());
        Assert.Contains(folder.StoreFile, warning);
    }
}
