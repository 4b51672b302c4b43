using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Engine.Devices;

/// <summary>
/// Whether the machine looks connected, from its network interfaces alone (nothing is sent):
/// an interface that is up, is not loopback, and has a gateway or a routable address. The
/// answer is kept for a second so that polling it every frame stays cheap.
/// </summary>
internal static class NetworkReachability
{
    private const long CacheMilliseconds = 1000;

    private static readonly object s_lock = new();
    private static long s_checkedAt = long.MinValue;
    private static bool s_reachable;
    private static bool s_failureReported;

    public static bool IsReachable()
    {
        lock (s_lock)
        {
            var now = Environment.TickCount64;
            if (s_checkedAt != long.MinValue && now - s_checkedAt < CacheMilliseconds) return s_reachable;
            s_reachable = Check();
            s_checkedAt = now;
            return s_reachable;
        }
    }

    private static bool Check()
    {
        try
        {
            foreach (var network in NetworkInterface.GetAllNetworkInterfaces())
            {
                if (network.OperationalStatus != OperationalStatus.Up || network.NetworkInterfaceType == NetworkInterfaceType.Loopback)
                    continue;
                var properties = network.GetIPProperties();
                if (properties.GatewayAddresses.Any(g => IsUsable(g.Address))) return true;
                if (properties.UnicastAddresses.Any(u => IsUsable(u.Address))) return true;
            }
            return false;
        }
        catch (Exception e) when (e is NetworkInformationException or PlatformNotSupportedException or IOException or UnauthorizedAccessException)
        {
            if (!s_failureReported)
            {
                s_failureReported = true;
                Log.Warning($"The network interfaces could not be read ({e.Message}); the game plays as if offline.");
            }
            return false;
        }
    }

    /// <summary>Link-local and unspecified addresses exist without any network behind them.</summary>
    private static bool IsUsable(IPAddress address)
    {
        if (IPAddress.IsLoopback(address) || address.Equals(IPAddress.Any) || address.Equals(IPAddress.IPv6Any)) return false;
        if (address.AddressFamily == AddressFamily.InterNetworkV6) return !address.IsIPv6LinkLocal;
        var bytes = address.GetAddressBytes();
        return !(bytes.Length == 4 && bytes[0] == 169 && bytes[1] == 254);
    }
}
