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
if (options.DataDirectoryChosen && !DataFolder.TryPrepare(options.DataDirectory, out problem))
{
    Console.Error.WriteLine($"Brawlet: {problem}.");
    return 2;
}
Engine.Replays.ReplayFile? replay = null;
if (options.ReplayPath is { } replayPath && !ReplayStartup.TryOpen(replayPath, out replay, out problem))
{
    Console.Error.WriteLine($"Brawlet: {problem}.");
    return 2;
}
if (options.Headless) return ReplayStartup.PlayHeadless(replay!);
JitProfile.Start(options.DataDirectory);
if (options.RecordPath is { } recordPath && !ReplayStartup.TryPrepareRecording(recordPath, out problem))
{
    Console.Error.WriteLine($"Brawlet: {problem}.");
    return 2;
}
return DesktopHost.Run(options, replay);
