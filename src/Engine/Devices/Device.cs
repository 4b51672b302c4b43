namespace Engine.Devices;

/// <summary>
/// What the game asks of the machine it runs on: the player's language, whether the network
/// is there, opening a web page, quitting, and the wall clock. Tests steer each through its
/// override and clear them all with <see cref="ResetOverrides"/>.
/// </summary>
public static class Device
{
    /// <summary>The message language from LC_ALL, LC_MESSAGES or LANG (see <see cref="LocaleLanguage.Parse"/>).</summary>
    public static SystemLanguage SystemLanguage =>
        LanguageOverride ?? LocaleLanguage.FromEnvironment(Environment.GetEnvironmentVariable);

    public static SystemLanguage? LanguageOverride { get; set; }

    /// <summary>Whether a network connection looks available; nothing is sent to find out.</summary>
    public static bool IsNetworkReachable => NetworkReachableOverride ?? NetworkReachability.IsReachable();

    public static bool? NetworkReachableOverride { get; set; }

    /// <summary>
    /// Reads the network interfaces on a worker thread now, so the game's first question is answered
    /// from the kept answer instead of waiting in its first frame; nothing when the answer is pinned.
    /// </summary>
    public static void PrefetchNetworkReachability()
    {
        if (NetworkReachableOverride is null) _ = Task.Run(NetworkReachability.IsReachable);
    }

    /// <summary>When set, an accepted URL is handed here instead of to the browser.</summary>
    public static Action<string>? OpenUrlCapture { get; set; }

    /// <summary>
    /// Opens an https address in the browser. Anything else is refused with a warning. True
    /// when the browser was started (or the capture took the address).
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        var refusal = UrlLauncher.Refusal(url);
        if (refusal is not null)
        {
            Log.Warning($"The address '{url}' was not opened: {refusal}.");
            return false;
        }
        var capture = OpenUrlCapture;
        if (capture is null) return UrlLauncher.Launch(url!);
        capture(url!);
        return true;
    }

    /// <summary>Asks the runtime to quit; the host ends the loop after the frame.</summary>
    public static void Quit()
    {
        if (Runtime.HasCurrent) Runtime.Current.RequestQuit();
        else Log.Warning("Quit was asked for with no runtime running.");
    }

    public static DateTime Now => NowOverride ?? DateTime.Now;
    public static DateTime UtcNow => UtcNowOverride ?? DateTime.UtcNow;

    public static DateTime? NowOverride { get; set; }
    public static DateTime? UtcNowOverride { get; set; }

    public static void ResetOverrides()
    {
        LanguageOverride = null;
        NetworkReachableOverride = null;
        OpenUrlCapture = null;
        NowOverride = null;
        UtcNowOverride = null;
    }
}
