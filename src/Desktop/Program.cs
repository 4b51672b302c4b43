using Brawlet.Desktop;

if (!HostOptions.TryParse(args, out var options, out var problem))
{
    Console.Error.WriteLine($"Brawlet: {problem}. {HostOptions.Usage}");
    return 2;
}
return DesktopHost.Run(options);
