using System.Reflection;
using Brawlet.Desktop;
using Engine.Hosting;

StartupTrace.Mark("main");

if (!HostOptions.TryParse(args, out var options, out var problem))
{
    Console.Error.WriteLine($"Brawlet: {problem}. {HostOptions.Usage}");
    return 2;
}
if (options.ShowHelp)
{
    Console.WriteLine(HostOptions.Usage);
    return 0;
}
if (options.ShowVersion)
{
    var version = typeof(HostOptions).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
    // The build appends the source revision after a '+'; players need the release number only.
    Console.WriteLine($"Brawlet {version.Split('+')[0]}");
    return 0;
}
// Without its pictures, sounds, texts and designer data there is no game to show, only stand-ins and a warning for each file.
var contentRoot = new Engine.RuntimeOptions().ContentRoot;
if (!Directory.Exists(contentRoot))
{
    Console.Error.WriteLine($"Brawlet: the content folder {contentRoot} is missing; a release is the program and the content folder beside it, so copy the whole folder.");
    return 1;
}
if (options.DataDirectoryChosen && !DataFolder.TryPrepare(options.DataDirectory, out problem))
{
    Console.Error.WriteLine(Refusal(problem));
    return 2;
}
Engine.Replays.ReplayFile? replay = null;
SaveLock? saveLock = null;
if (options.ReplayPath is { } replayPath && !ReplayStartup.TryOpen(replayPath, out replay, out problem))
{
    Console.Error.WriteLine(Refusal(problem));
    return 2;
}
if (options.Headless) return ReplayStartup.PlayHeadless(replay!);
if (options.RecordPath is { } recordPath && !ReplayStartup.TryPrepareRecording(recordPath, out problem))
{
    Console.Error.WriteLine(Refusal(problem));
    return 2;
}
// A replay plays on a copy of its own save, so it takes no lock.
if (replay is null && !SaveLock.TryTake(options.DataDirectory, out saveLock, out problem))
{
    Console.Error.WriteLine(Refusal(problem));
    return 2;
}
// After the lock, which makes the data folder at a player's very first start, so that start already leaves a profile.
JitProfile.Start(options.DataDirectory);
using (saveLock)
    return DesktopHost.Run(options, replay);

// The reasons the system gives already end in a full stop; one sentence gets one.
static string Refusal(string problem) => $"Brawlet: {problem.TrimEnd('.')}.";
