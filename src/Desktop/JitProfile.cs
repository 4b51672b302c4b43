using System.Runtime;

namespace Brawlet.Desktop;

/// <summary>
/// The runtime's multicore JIT: each start records which methods it compiled into a file in the
/// data folder, and the next start compiles those on spare processors ahead of the main thread,
/// so most of the start-up's compiling is done while the window opens. A folder that is not
/// there yet (the very first start) is skipped; the runtime itself gives up quietly when it
/// cannot read or write the file.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string dataFolder)
    {
        if (!Directory.Exists(dataFolder)) return;
        // Whole: the window opens from a scratch folder, and the runtime writes the file at the end.
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(dataFolder));
        ProfileOptimization.StartProfile(FileName);
    }
}
