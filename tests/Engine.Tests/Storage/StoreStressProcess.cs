/*
 * Runs the stress program as a child process and turns its output into counters a test can poll.
 * Output and error lines arrive on background threads: OnSaved publishes the counters through
 * atomic operations, and error lines go into a list guarded by a lock. A test can end the child
 * abruptly with KillHard, and Dispose does so if it is still running.
 */
using System.Diagnostics;
using System.Globalization;

namespace Engine.Tests.Storage;

/// <summary>The StoreStress program running against one store file, reporting each counter it has saved.</summary>
internal sealed class StoreStressProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _errors = new();
    /// <summary>
    /// Stays -1 until the first report and is then fixed. With a first counter of 40 and a last of
    /// 45, SavesSoFar is 6, which relies on counters rising by one.
    /// </summary>
    private int _firstSaved = -1;
    private int _lastSaved = -1;

    public StoreStressProcess(string storeFile)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "StoreStress.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // ArgumentList passes each entry as a separate argument, so a path with spaces needs no
        // quoting.
        start.ArgumentList.Add(program);
        start.ArgumentList.Add(storeFile);
        start.ArgumentList.Add("0");

        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, line) => OnSaved(line.Data);
        _process.ErrorDataReceived += (_, line) =>
        {
            // A null line marks the end of the stream.
            if (line.Data is not null)
                lock (_errors)
                    _errors.Add(line.Data);
        };
        _process.Start();
        // Reading can begin only after Start. Both pipes are drained, as a full one would block
        // the child.
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>The highest counter the program reported as saved, or -1.</summary>
    public int LastSaved => Volatile.Read(ref _lastSaved);

    /// <summary>How many saves this run has reported.</summary>
    public int SavesSoFar => LastSaved < 0 ? 0 : LastSaved - Volatile.Read(ref _firstSaved) + 1;

    public bool HasExited => _process.HasExited;

    public string Errors
    {
        get
        {
            lock (_errors)
                return string.Join(Environment.NewLine, _errors);
        }
    }

    public void KillHard()
    {
        _process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to end, so the counters are
        // final afterwards.
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            KillHard();
        _process.Dispose();
    }

    private void OnSaved(string? line)
    {
        // NumberStyles.None accepts digits only, so null, blank or signed text is ignored and no
        // counter can equal the -1 marker.
        if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var counter))
            return;
        // Set before _lastSaved, so a reader that sees a last counter also finds the first.
        Interlocked.CompareExchange(ref _firstSaved, counter, -1);
        Volatile.Write(ref _lastSaved, counter);
    }

    /// <summary>The dotnet host running these tests, so the child uses the same runtime.</summary>
    private static string DotnetHost()
    {
        var fromSdk = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromSdk) && File.Exists(fromSdk))
            return fromSdk;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
            return current;
        // Reached when the tests run under another host executable; the name is then looked up on
        // the PATH.
        return "dotnet";
    }
}
