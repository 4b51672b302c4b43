/*
 * Checks Device's handling of web addresses, its overrides for network, clock and language, and
 * its quit request. xUnit builds a new instance for each test case, so each one gets its own
 * HeadlessHost and an empty m_opened list, which the constructor wires in as the capture for
 * opened addresses. Device and Log are reached through static members, so Dispose resets the
 * overrides to keep one case's settings out of the next.
 */
using Engine.Devices;
using Engine.Hosting;

namespace Engine.Tests.Devices;

public class DeviceTests : IDisposable
{
    private readonly List<string> m_opened = new();
    private readonly HeadlessHost m_host = new();

    /// <summary>
    /// Field initializers run before this body, so the host already exists when the capture is set.
    /// </summary>
    public DeviceTests() => Device.OpenUrlCapture = m_opened.Add;

    public void Dispose()
    {
        Device.ResetOverrides();
        m_host.Dispose();
    }

    /// <summary>
    /// Filters the whole log, so the counts below rely on no warning being left from before the
    /// test.
    /// </summary>
    private static List<string> Warnings() =>
        Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();

    [Theory]
    [InlineData("http://example.com/")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/file")]
    [InlineData("https://example.com/a b")]
    [InlineData("https://example.com/\"; rm -rf ~ \"")]
    [InlineData("https://example.com/'$(reboot)'")]
    [InlineData("https://example.com/\n--version")]
    [InlineData("https://example.com/`id`")]
    [InlineData("https://user@example.com/")]
    [InlineData("https:///path-without-host")]
    [InlineData("https://exämple.com/")]
    [InlineData("example.com")]
    [InlineData("")]
    [InlineData(null)]
    public void Anything_but_a_plain_https_address_is_refused_with_a_warning(string? url)
    {
        Assert.False(Device.OpenUrl(url));

        // A refused address must not reach the capture at all, and the refusal must log exactly
        // one warning.
        Assert.Empty(m_opened);
        Assert.Single(Warnings());
    }

    [Theory]
    [InlineData("https://example.com")]
    [InlineData("https://example.com/store/app?id=42&ref=menu#reviews")]
    [InlineData("https://example.com/a%20b")]
    [InlineData("HTTPS://Example.COM/")]
    public void An_https_address_is_handed_on_unchanged(string url)
    {
        Assert.True(Device.OpenUrl(url));

        Assert.Equal(new[] { url }, m_opened);
        Assert.Empty(Warnings());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Tests_can_force_the_network_state(bool online)
    {
        Device.NetworkReachableOverride = online;

        Assert.Equal(online, Device.IsNetworkReachable);
    }

    [Fact]
    public void The_real_network_check_answers_without_failing()
    {
        // The real answer depends on the machine, so the test only asks that two reads agree and
        // that no error is logged.
        var first = Device.IsNetworkReachable;

        Assert.Equal(first, Device.IsNetworkReachable);
        Assert.DoesNotContain(Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void The_clock_and_language_can_be_fixed_for_a_test()
    {
        // The two times differ in hour, day and month, so swapping the two overrides would fail
        // the asserts.
        var utc = new DateTime(2024, 2, 29, 23, 30, 0, DateTimeKind.Utc);
        var local = new DateTime(2024, 3, 1, 0, 30, 0, DateTimeKind.Local);
        Device.UtcNowOverride = utc;
        Device.NowOverride = local;
        Device.LanguageOverride = SystemLanguage.Korean;

        Assert.Equal(utc, Device.UtcNow);
        Assert.Equal(local, Device.Now);
        Assert.Equal(SystemLanguage.Korean, Device.SystemLanguage);

        Device.ResetOverrides();
        // With the overrides gone the real clock answers; five seconds leave room for a slow run.
        Assert.Equal(DateTimeKind.Utc, Device.UtcNow.Kind);
        Assert.True(Math.Abs((Device.UtcNow - DateTime.UtcNow).TotalSeconds) < 5);
    }

    [Fact]
    public void Quit_asks_the_runtime_to_quit()
    {
        // Checked first so that the later true can only come from Quit.
        Assert.False(m_host.Runtime.QuitRequested);

        Device.Quit();

        Assert.True(m_host.Runtime.QuitRequested);
    }
}
