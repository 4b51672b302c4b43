using Engine;
using Engine.Devices;

namespace Tarn;

public static partial class CUtils
{
    public const string StorePath = "/store/apps/details";
    private const int MaxPackageIdLength = 255;

    /// <summary>
    /// Opens the store's app-details page for the configured package id. The id is escaped as
    /// the query value and the address goes to the https-only opener; an empty or unprintable
    /// id, or a host that is not a bare host name, is refused with a warning.
    /// </summary>
    public static void OpenStore()
    {
        var config = ConfigController.Ins.config;
        var url = StoreUrl(config?.storeHost, config?.androidPackageId);
        if (url is not null) Device.OpenUrl(url);
    }

    public static void RateGame() => OpenStore();

    /// <summary>The app-details address for a package id on a store host, or null (with a warning) when either is unusable.</summary>
    public static string? StoreUrl(string? host, string? packageId)
    {
        if (string.IsNullOrWhiteSpace(packageId) || packageId.Length > MaxPackageIdLength || packageId.Any(char.IsControl))
        {
            Log.Warning($"The store page was not opened: the package id '{packageId}' is empty, too long or holds control characters.");
            return null;
        }
        if (!IsHostName(host))
        {
            Log.Warning($"The store page was not opened: the store host '{host}' is not a plain host name.");
            return null;
        }
        return "https://" + host + StorePath + "?id=" + Uri.EscapeDataString(packageId);
    }

    /// <summary>Dot-separated labels of letters, digits and inner hyphens; nothing that could change the address around it.</summary>
    private static bool IsHostName(string? host)
    {
        if (string.IsNullOrEmpty(host) || host.Length > 253) return false;
        foreach (var label in host.Split('.'))
        {
            if (label.Length is 0 or > 63 || label[0] == '-' || label[^1] == '-') return false;
            foreach (var c in label)
                if (!char.IsAsciiLetterOrDigit(c) && c != '-') return false;
        }
        return true;
    }
}
