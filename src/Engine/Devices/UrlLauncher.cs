using System.ComponentModel;
using System.Diagnostics;

namespace Engine.Devices;

/// <summary>
/// Opens web pages in the player's browser. Only plain https addresses pass: no other
/// scheme, no user name, nothing outside the characters a URL may hold unescaped, and no
/// quotes. The address goes to xdg-open as one argument, never through a shell.
/// </summary>
internal static class UrlLauncher
{
    private const int MaxLength = 2048;
    private const string AllowedPunctuation = "-._~:/?#[]@!$&()*+,;=%";

    /// <summary>Why a URL may not be opened, or null when it may.</summary>
    public static string? Refusal(string? url)
    {
        if (string.IsNullOrEmpty(url)) return "it is empty";
        if (url.Length > MaxLength) return "it is too long";
        foreach (var c in url)
            if (!char.IsAsciiLetterOrDigit(c) && !AllowedPunctuation.Contains(c))
                return "it holds a character a web address may not carry unescaped";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "it is not a web address";
        if (uri.Scheme != Uri.UriSchemeHttps) return "only https addresses are opened";
        if (uri.Host.Length == 0) return "it names no host";
        if (uri.UserInfo.Length > 0) return "it carries a user name";
        return null;
    }

    public static bool Launch(string url)
    {
        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            if (process is not null) return true;
            Log.Warning($"The browser could not be started for '{url}'.");
            return false;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"The browser could not be started for '{url}' ({e.Message}).");
            return false;
        }
    }
}
