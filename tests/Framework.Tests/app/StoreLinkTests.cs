/*
 * Checks that the store page opens only when the configured host and package id give a proper
 * address. Each test creates the rig, usually sets a configuration, and triggers the link through
 * CUtils or the rating dialog. The outcome is read from the rig, which collects opened addresses
 * and exposes the logged warnings.
 */
using Engine;

namespace Tarn.Tests.app;

public class StoreLinkTests
{
    /// <summary>
    /// The config is assigned after the component is created and without deferring its hooks, which
    /// is enough because the link takes host and package id when it is opened.
    /// </summary>
    private static void Configure(string host, string packageId) =>
        new SceneObject("ConfigController").AddComponent<ConfigController>().config =
            new GameConfig { storeHost = host, androidPackageId = packageId };

    [Fact]
    public void The_store_page_is_the_app_details_page_of_the_configured_package_on_https()
    {
        using var rig = new AppRig();
        Configure("store.example.com", "com.tarn.brawlet");

        CUtils.OpenStore();
        CUtils.RateGame();

        // Both calls have to give the same address, so the distinct list has one entry while the
        // full list has two.
        Assert.Equal(new[] { "https://store.example.com/store/apps/details?id=com.tarn.brawlet" }, rig.Opened.Distinct());
        Assert.Equal(2, rig.Opened.Count);
    }

    /// <summary>
    /// An ampersand becomes %26 and an equals sign %3D, so the id cannot add a second query value;
    /// é becomes its two UTF-8 bytes, %C3%A9.
    /// </summary>
    [Theory]
    [InlineData("com.tarn.brawlet&id=evil", "com.tarn.brawlet%26id%3Devil")]
    [InlineData("a b#c", "a%20b%23c")]
    [InlineData("\"quoted\";rm -rf", "%22quoted%22%3Brm%20-rf")]
    [InlineData("jeu.é", "jeu.%C3%A9")]
    public void The_package_id_is_escaped_as_one_query_value(string packageId, string escaped)
    {
        using var rig = new AppRig();
        Configure("store.example.com", packageId);

        CUtils.OpenStore();

        Assert.Equal("https://store.example.com/store/apps/details?id=" + escaped, Assert.Single(rig.Opened));
    }

    /// <summary>
    /// The first three rows fail on the package id: empty, blank, or with a line break. The others
    /// fail on the host: empty, with a path, a user name or a port, or starting with a hyphen.
    /// </summary>
    [Theory]
    [InlineData("store.example.com", "")]
    [InlineData("store.example.com", "   ")]
    [InlineData("store.example.com", "com.tarn\nbrawlet")]
    [InlineData("", "com.tarn.brawlet")]
    [InlineData("evil.example.com/x?", "com.tarn.brawlet")]
    [InlineData("user@store.example.com", "com.tarn.brawlet")]
    [InlineData("store.example.com:80", "com.tarn.brawlet")]
    [InlineData("-store.example.com", "com.tarn.brawlet")]
    public void A_bad_package_id_or_store_host_opens_nothing_and_says_which(string host, string packageId)
    {
        using var rig = new AppRig();
        Configure(host, packageId);

        CUtils.OpenStore();

        Assert.Empty(rig.Opened);
        Assert.Single(rig.Warnings, w => w.StartsWith("The store page was not opened"));
    }

    [Fact]
    public void Without_a_configuration_the_store_link_opens_nothing()
    {
        using var rig = new AppRig();

        CUtils.OpenStore();

        Assert.Empty(rig.Opened);
    }

    [Fact]
    public void A_yes_to_the_rating_question_opens_the_store_page_once()
    {
        using var rig = new AppRig();
        Configure("store.example.com", "com.tarn.brawlet");
        var root = SceneObject.CreateTemplate("RateDialog", ui: true);
        var template = root.AddComponent<RateDialog>();
        template.enableAd = false;
        // The click is made on a clone, which takes over the setting made on the template above.
        var dialog = Component.Clone(root, System.Numerics.Vector2.Zero, 0).GetComponent<RateDialog>()!;

        dialog.OnYesClick();

        Assert.Equal(new[] { "https://store.example.com/store/apps/details?id=com.tarn.brawlet" }, rig.Opened);
        Assert.Equal(1, GameData.Ins.userRated);
    }
}
