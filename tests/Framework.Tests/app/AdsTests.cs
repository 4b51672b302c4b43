/*
 * Exercises the ad services from configuration to network answers. A test builds a service
 * template, a ConfigController clones it, and the live copy is reached through AdsController.Ins.
 * HandNetwork records loads and shows, while the test itself raises closing and reward answers on
 * the ad units. Tests of a configured service create the rig first, then configure, then step a
 * frame before they look at the units.
 */
using Engine;

namespace Tarn.Tests.app;

public class AdsTests
{
    /// <summary>A network whose loads and shows the test answers by hand.</summary>
    private sealed class HandNetwork : AdNetwork
    {
        public readonly List<AdUnit> Loads = new();
        public readonly List<AdUnit> Shows = new();
        /// <summary>
        /// While true, a load is answered inside the same call, so a unit is ready without help
        /// from the test; false leaves it loading until the test answers.
        /// </summary>
        public bool FillAtOnce = true;

        public override void Load(AdUnit unit)
        {
            Loads.Add(unit);
            if (FillAtOnce) unit.Loaded();
        }

        /// <summary>
        /// Returning true accepts the show at once, and the unit then stays in the showing state
        /// until the test calls Closed on it or the banner is hidden.
        /// </summary>
        public override bool Show(AdUnit unit)
        {
            Shows.Add(unit);
            return true;
        }

        /// <summary>
        /// Needs no answer: the banner test finds the unit ready again right after HideBanner, with
        /// a second load recorded.
        /// </summary>
        public override void Hide(AdUnit unit)
        {
        }
    }

    /// <summary>
    /// The ids differ in their last digit, so a banner wired to another format's id fails the
    /// comparison in the banner test.
    /// </summary>
    private static readonly AdmobConfig Ids = new()
    {
        androidBanner = "net-pub-0000000000000001/0000000001",
        androidInterstitial = "net-pub-0000000000000001/0000000002",
        androidRewarded = "net-pub-0000000000000001/0000000003",
        androidOpenAd = "net-pub-0000000000000001/0000000004",
        androidRewardedInterstitial = "net-pub-0000000000000001/0000000005",
    };

    /// <summary>
    /// The network is set on the template, and the tests rely on the clone using that same object,
    /// since they read the recorded calls from the instance passed in here. Null leaves the network
    /// as it is, which is the case of the tests without one.
    /// </summary>
    private static AdmobController AdmobTemplate(AdNetwork? network = null)
    {
        var root = SceneObject.CreateTemplate("AdmobController");
        var service = root.AddComponent<AdmobController>();
        if (network is not null) service.Network = network;
        var formats = new SceneObject("Formats", root.Transform);
        foreach (var ad in new AdBase[] { new BannerAd(), new InterAd(), new OpenAdCtr(), new RewaredVideoAd(), new RewardedVideoInterAd() })
            ((AdBase)formats.AddComponent(ad)).config = Ids;
        formats.AddComponent<AdmobConsentCtr>();
        return service;
    }

    /// <summary>
    /// Holds its three ids in one config on the service itself, where the other template spreads
    /// its formats over components of a child object.
    /// </summary>
    private static VendorAdsController VendorTemplate(AdNetwork? network = null)
    {
        var service = SceneObject.CreateTemplate("VendorAdsController").AddComponent<VendorAdsController>();
        if (network is not null) service.Network = network;
        service.config = new VendorAdsConfig { bannerAdId = "Banner_Desktop", interstitialAdId = "Interstitial_Desktop", rewardedAdId = "Rewarded_Desktop" };
        return service;
    }

    /// <summary>
    /// A rate of 0 sets no limit, so an interstitial may show at the first call.
    /// </summary>
    private static ConfigController Configure(AdsController template, int interstitialShowRate = 0) =>
        Configure(new GameConfig { adsController = template, interstitialShowRate = interstitialShowRate });

    private static ConfigController Configure(GameConfig config)
    {
        var holder = new SceneObject("ConfigController");
        // Creation hooks normally run inside AddComponent, before the config could be assigned.
        // Deferring them until the end of this block lets the controller find its config, and the
        // template in it, when it clones the service.
        using (Runtime.Current.Lifecycle.Defer())
            holder.AddComponent<ConfigController>().config = config;
        return ConfigController.Ins;
    }

    [Fact]
    public void The_configuration_clones_its_service_at_creation_and_gives_it_the_reward_hook()
    {
        using var rig = new AppRig();
        var network = new HandNetwork();
        var config = Configure(VendorTemplate(network), interstitialShowRate: 2);
        rig.Host.Step();

        var service = Assert.IsType<VendorAdsController>(AdsController.Ins);
        Assert.Same(service, config.AdsController);
        Assert.True(service.SceneObject.SurvivesSceneLoad);
        // Compared in order, so the service has to request banner, interstitial and rewarded in
        // this sequence and each of them once.
        Assert.Equal(new[] { "Banner_Desktop", "Interstitial_Desktop", "Rewarded_Desktop" }, network.Loads.Select(u => u.UnitId));
        Assert.Equal("game_config", config.KeyPref);
    }

    [Fact]
    public void Creating_the_service_again_in_the_same_frame_replaces_the_old_one()
    {
        using var rig = new AppRig();
        var config = Configure(AdmobTemplate());
        var first = AdsController.Ins;

        // A plain duplicate singleton gives way to the first one; here the newer service has to
        // take over the slot. The step that follows lets the pending destruction finish before
        // existence is checked.
        config.CreateAdsController();
        var second = config.AdsController;
        rig.Host.Step();

        Assert.NotSame(first, second);
        Assert.False(first.Exists());
        Assert.True(second.Exists());
        Assert.Same(second, AdsController.Ins);
        Assert.Single(rig.Host.Runtime.FindAllActive<AdsController>());
    }

    [Fact]
    public void A_reloaded_scene_keeps_the_first_configuration_and_exactly_one_service()
    {
        using var rig = new AppRig();
        var template = AdmobTemplate();
        rig.Host.Runtime.Scenes.Register(0, () => new SceneObject("ConfigController").AddComponent<ConfigController>().config =
            new GameConfig { adsController = template });
        rig.Host.LoadScene(0);
        rig.Host.Step();
        var config = ConfigController.Ins;
        var service = AdsController.Ins;

        // The registered factory runs again and builds a second ConfigController, which has to go
        // without leaving a second service behind.
        rig.Host.LoadScene(0);
        rig.Host.Step();

        Assert.Same(config, ConfigController.Ins);
        Assert.Same(service, AdsController.Ins);
        Assert.Single(rig.Host.Runtime.FindAllActive<AdsController>());
    }

    [Fact]
    public void With_no_network_nothing_ever_loads_or_shows_and_nothing_is_reported()
    {
        using var rig = new AppRig();
        Configure(AdmobTemplate());
        rig.Host.Step();
        var service = AdsController.Ins;

        service.ShowBanner(1);
        // The rate is 0 here, so no call is held back by the limit and only the missing network
        // keeps the units empty.
        for (var i = 0; i < 5; i++) service.ShowInterstitial();
        service.HideBanner();

        Assert.All(service.SceneObject.GetComponentsInChildren<AdBase>(), ad => Assert.Equal(AdState.Empty, ad.State));
        Assert.False(service.IsRewardedVideoAvaiable());
        Assert.False(service.ShowRewardedVideo());
        Assert.Empty(rig.Warnings);
    }

    [Fact]
    public void The_ad_calls_before_any_configuration_do_nothing_and_report_nothing()
    {
        using var rig = new AppRig();

        // Ins has to give a usable service even with no configuration, because the calls are made
        // on it directly.
        AdsController.Ins.ShowBanner(1);
        AdsController.Ins.HideBanner();
        AdsController.Ins.ShowInterstitial();
        rig.Host.Step();

        Assert.Empty(rig.Warnings);
        Assert.Empty(rig.Opened);
    }

    [Fact]
    public void A_banner_loads_shows_hides_and_loads_again_and_ads_off_keeps_it_away()
    {
        using var rig = new AppRig();
        var network = new HandNetwork();
        Configure(AdmobTemplate(network));
        rig.Host.Step();
        var service = AdsController.Ins;
        var banner = service.SceneObject.GetComponentInChildren<BannerAd>()!;
        Assert.Equal(AdState.Ready, banner.State);
        Assert.Equal(Ids.androidBanner, banner.Unit!.UnitId);

        service.ShowBanner(1);
        Assert.Equal(AdState.Showing, banner.State);
        service.HideBanner();
        Assert.Equal(AdState.Ready, banner.State);
        // One load came at the start and one after hiding; a banner that was not requested again
        // would leave the count at 1.
        Assert.Equal(2, network.Loads.Count(u => u == banner.Unit));

        service.SetIsNoAds(true);
        service.ShowBanner(1);
        // With ads off the banner stays loaded but is not shown, so its state remains Ready
        // instead of moving to Showing.
        Assert.Equal(AdState.Ready, banner.State);
        Assert.True(service.IsNoAds);
    }

    [Fact]
    public void A_ready_interstitial_shows_once_every_rate_limit_opportunities()
    {
        using var rig = new AppRig();
        var network = new HandNetwork();
        Configure(AdmobTemplate(network), interstitialShowRate: 3);
        rig.Host.Step();
        var service = AdsController.Ins;
        var inter = service.SceneObject.GetComponentInChildren<InterAd>()!;

        var shown = new List<bool>();
        // At a rate of 3 each call counts itself before the limit is checked: calls 1 and 2 are
        // held back, call 3 shows and the count starts over, so call 6 is the next to show and
        // call 7 is held back again.
        for (var i = 0; i < 7; i++)
        {
            service.ShowInterstitial();
            shown.Add(inter.State == AdState.Showing);
            // Ends the show after calls 3 and 6, and the network fills the next load at once, so
            // an ad is ready again for the next turn. After the other calls it arrives with no
            // show running and must do no harm.
            inter.Unit!.Closed();
        }

        Assert.Equal(new[] { false, false, true, false, false, true, false }, shown);
    }

    [Fact]
    public void A_rewarded_video_pays_through_the_reward_hook_and_is_loaded_again_after_closing()
    {
        using var rig = new AppRig();
        var network = new HandNetwork();
        Configure(AdmobTemplate(network));
        rig.Host.Step();
        var service = AdsController.Ins;
        var rewards = 0;
        service.Init(() => rewards++);
        var video = service.SceneObject.GetComponentInChildren<RewaredVideoAd>()!;

        Assert.True(service.IsRewardedVideoAvaiable());
        Assert.True(service.ShowRewardedVideo());
        // The video is on screen now, so it cannot be offered a second time until it has closed
        // and loaded again.
        Assert.False(service.IsRewardedVideoAvaiable());
        video.Unit!.Rewarded();
        video.Unit.Closed();
        // This reward arrives after closing, when no show is running, so the count stays at 1
        // although the unit has already been loaded again.
        video.Unit.Rewarded();

        Assert.Equal(1, rewards);
        Assert.True(service.IsRewardedVideoAvaiable());
    }

    [Fact]
    public void Late_or_unasked_network_answers_change_nothing()
    {
        var network = new HandNetwork { FillAtOnce = false };
        var unit = new AdUnit("Interstitial_Desktop", network);

        // Nothing was requested yet, so this answer must not make the unit ready.
        unit.Loaded();
        Assert.Equal(AdState.Empty, unit.State);
        unit.Load();
        // A load is already under way, so the second request does not reach the network and its
        // list keeps one entry.
        unit.Load();
        Assert.Single(network.Loads);
        Assert.Equal(AdState.Loading, unit.State);
        Assert.False(unit.Show());
        // Closing arrives with no show running; the failure after it answers the pending load and
        // brings the unit back to Empty.
        unit.Closed();
        unit.LoadFailed();
        Assert.Equal(AdState.Empty, unit.State);
        // A unit with an empty id makes no request, so the list still holds only the earlier one.
        new AdUnit("", network).Load();
        Assert.Single(network.Loads);
    }

    /// <summary>
    /// Here the limit is asked before the opportunity is counted. With a limit of 3 the answers
    /// after 0, 1 and 2 counts are no, the one after 3 is yes, and the next is no again because the
    /// count has started over. A limit of 0 always says yes.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true })]
    [InlineData(3, new[] { false, false, false, true, false })]
    public void The_interstitial_limit_counts_opportunities(int limit, bool[] expected)
    {
        using var rig = new AppRig();
        Configure(new GameConfig { interstitialShowRate = limit });
        // The configuration holds no template, so the service is created by hand; the limit still
        // reaches it through the configuration.
        var service = new SceneObject("AdsController").AddComponent<CountingAds>();
        rig.Host.Step();

        var answers = new List<bool>();
        foreach (var _ in expected)
        {
            answers.Add(service.CanShowInterAds);
            service.Count();
        }

        Assert.Equal(expected, answers);
    }

    [Fact]
    public void The_ad_settings_start_from_the_networks_test_ids()
    {
        var ids = new AdmobConfig();
        string[] apps = { ids.androidAppId, ids.iosAppId };
        string[] units =
        {
            ids.androidOpenAd, ids.iosOpendAd, ids.androidInterstitial, ids.iosInterstitial, ids.androidBanner, ids.iosBanner,
            ids.androidRewarded, ids.iosRewarded, ids.androidRewardedInterstitial, ids.iosRewardedInterstitial,
        };
        // App ids have a tilde between their two numbers and ad unit ids a slash, so an id put in
        // the wrong kind of field fails its pattern.
        Assert.All(apps, id => Assert.Matches(@"^[a-z]+-pub-\d{16}~\d{10}$", id));
        Assert.All(units, id => Assert.Matches(@"^[a-z]+-pub-\d{16}/\d{10}$", id));
        // Two app ids and ten unit ids make 12, so an id copied into two fields lowers the count
        // and fails.
        Assert.Equal(12, apps.Concat(units).Distinct().Count());

        var vendor = new VendorAdsConfig();
        Assert.False(vendor.isTestMode);
        Assert.Equal("", vendor.gameId);
        Assert.Equal(("Interstitial_Android", "Rewarded_Android", "Banner_Android"), (vendor.interstitialAdId, vendor.rewardedAdId, vendor.bannerAdId));
    }

    private sealed class CountingAds : AdsController
    {
        /// <summary>
        /// Raises the inherited counter without showing an ad, so the limit can be tested apart
        /// from any network or ad unit.
        /// </summary>
        public void Count() => m_interRate++;
    }
}
