using System.Diagnostics;
using System.Text;

namespace Brawlet.Desktop.Tests;

/// <summary>Runs the built game (Brawlet.dll next to the tests) as a child process with a time limit.</summary>
internal static class HostProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Brawlet.dll");

    /// <summary>The dotnet host that runs these tests, so the child uses the same runtime.</summary>
    public static string Dotnet =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    /// <summary>Runs a program to its end; each variable in <paramref name="unset"/> is taken out of its environment.</summary>
    public static Result Run(string program, IEnumerable<string> arguments, TimeSpan limit, params string[] unset)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var variable in unset) start.Environment.Remove(variable);

        var output = new StringBuilder();
        using var process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new TimeoutException($"{program} did not finish within {limit.TotalSeconds} s. Output:\n{output}");
        }
        process.WaitForExit(); // drains the output readers
        lock (output) return new Result(process.ExitCode, output.ToString());
    }
}
