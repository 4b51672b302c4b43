using System.Runtime;

namespace Brawlet.Desktop;

/// <summary>
/// The runtime's multicore JIT: a start records which methods it compiled into files in the data
/// folder, and the next start compiles those on spare processors ahead of the threads that need
/// them, so most of the start-up's compiling is done while the window opens. There are two files:
/// one for the start-up up to the first painted frame, one for the play after it. The runtime
/// writes a file when its part ends, one small write per record, which for the start-up's two
/// thousand methods takes tens of milliseconds; ending that part on a worker while the first frame
/// goes to the screen keeps the write off both the first frame and the exit. It starts once the save
/// lock has made the data folder, so a player's very first start leaves a profile too; a folder
/// that is still not there (a replay's, which takes no lock) is skipped. The runtime itself gives
/// up quietly when it cannot read or write a file.
/// </summary>
internal static class JitProfile
{
    public const string FileName = "startup.jitprofile";
    public const string PlayFileName = "play.jitprofile";

    private static bool s_started;

    public static void Start(string dataFolder)
    {
        if (!Directory.Exists(dataFolder)) return;
        // Whole: the window opens from a scratch folder, and the runtime writes the files later.
        ProfileOptimization.SetProfileRoot(Path.GetFullPath(dataFolder));
        ProfileOptimization.StartProfile(FileName);
        s_started = true;
    }

    /// <summary>Ends the start-up's part once the first frame is painted: its file is written, and the play file's methods start compiling ahead.</summary>
    public static void StartUpDone()
    {
        if (!s_started) return;
        s_started = false;
        Task.Run(() => ProfileOptimization.StartProfile(PlayFileName));
    }
}
