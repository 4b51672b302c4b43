/*
 * Checks that the app's configuration and advertising service are built from data and that they
 * survive a scene reload. Two tests read what a started GameHost holds; the other two call
 * AppConfig.Build with their own tuning while a host is running.
 */
using Engine;
using Engine.Devices;
using Tarn.Brawlet.Content.Data;
using Tarn.Brawlet.Content.Scene;

namespace Tarn.Brawlet.Tests.App;

public class AppConfigTests : IDisposable
{
    /// <summary>
    /// xUnit disposes the instance after each test, so a URL capture set in one does not reach the
    /// next through the static Device.
    /// </summary>
    public void Dispose() => Device.ResetOverrides();

    [Fact]
    public void The_real_game_has_the_store_link_and_the_advertising_service_from_its_data_file()
    {
        var opened = new List<string>();
        Device.OpenUrlCapture = opened.Add;
        using var game = new GameHost();

        var config = ConfigController.Ins.config!;
        Assert.Equal("com.tarn.brawlet", config.androidPackageId);
        var service = Assert.IsType<AdmobController>(AdsController.Ins);
        Assert.Equal(5, service.SceneObject.GetComponentsInChildren<AdBase>().Count);
        Assert.All(service.SceneObject.GetComponentsInChildren<AdBase>(), ad => Assert.Equal(AdState.Empty, ad.State));

        CUtils.OpenStore();
        Assert.Equal(new[] { "https://store.example.com/store/apps/details?id=com.tarn.brawlet" }, opened);
    }

    [Fact]
    public void The_configuration_its_service_and_the_job_worker_come_with_the_scene_and_outlive_new_games()
    {
        using var game = new GameHost();
        var runtime = game.Host.Runtime;
        var config = runtime.FindActive<ConfigController>();
        var service = runtime.FindActive<AdsController>();
        var worker = runtime.FindActive<JobWorker>();
        Assert.NotNull(config);
        Assert.NotNull(service);
        Assert.NotNull(worker);

        // Two reloads, each followed by half a second of frames: Single would fail if a reload
        // added another copy, and Same if it replaced the first.
        runtime.LoadScene(0);
        game.Host.Run(0.5f);
        runtime.LoadScene(0);
        game.Host.Run(0.5f);

        Assert.Same(config, Assert.Single(runtime.FindAllActive<ConfigController>()));
        Assert.Same(service, Assert.Single(runtime.FindAllActive<AdsController>()));
        Assert.Same(worker, Assert.Single(runtime.FindAllActive<JobWorker>()));
    }

    /// <summary>
    /// The last row shows that the platform's name is matched without regard to case.
    /// </summary>
    [Theory]
    [InlineData("Admob", typeof(AdmobController))]
    [InlineData("VendorAds", typeof(VendorAdsController))]
    [InlineData("vendorads", typeof(VendorAdsController))]
    public void The_configuration_builds_the_service_of_its_platform(string platform, Type service)
    {
        using var game = new GameHost();
        var config = AppConfig.Build(new AppTuning { adsPlatform = platform, vendorAds = new VendorAdsConfig { bannerAdId = "Banner_Desktop" } });

        Assert.IsType(service, config.adsController);
        // The expected platform is derived from the service type's name: VendorAdsController gives
        // VendorAds, AdmobController gives Admob.
        Assert.Equal(service.Name.StartsWith("Vendor") ? AdsPlatform.VendorAds : AdsPlatform.Admob, config.adsPlatform);
    }

    [Fact]
    public void An_unknown_platform_falls_back_to_the_first_network_with_one_warning()
    {
        using var game = new GameHost();
        // Cleared after the host is built, so that only a warning from the Build call counts.
        Log.Clear();

        var config = AppConfig.Build(new AppTuning { adsPlatform = "Billboards" });

        Assert.IsType<AdmobController>(config.adsController);
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Billboards'"));
    }
}
