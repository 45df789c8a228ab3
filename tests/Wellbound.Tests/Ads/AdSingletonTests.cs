/*
 * Checks the two ad components that outlive a scene change, the manager and the banner, and how
 * each starts the ad service. The scenes are built by small functions that run again on every
 * load, so returning to the menu creates a second pair of components. The remaining tests use a
 * single scene and look at the service through the world: its identifier, when it is initialised,
 * and when the banner goes up.
 */
using Wellbound.Ads;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Settings;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ads;

public class AdSingletonTests
{

    [Fact]
    public void A_reloaded_menu_brings_duplicates_that_destroy_their_own_objects_while_the_first_keep_instance()
    {
        var host = TestScene.Host(
            ("MainMenu", w =>
            {
                w.CreateObject("AdManager").Add(new AdManagerScript());
                w.CreateObject("Banner").Add(new BannerAdShow());
            }
        ),
            ("Level1", w => w.CreateObject("Ground")));
        host.Step(1);
        var manager = host.World.Instance<AdManagerScript>();
        var banner = host.World.Instance<BannerAdShow>();
        Assert.NotNull(manager);
        Assert.NotNull(banner);

        // The level has neither component, so finding the same manager there proves that it was
        // carried across the load.
        host.World.Scenes.Load("Level1");
        host.Step(1);
        Assert.Same(manager, host.World.Instance<AdManagerScript>());
        host.World.Scenes.Load("MainMenu");
        // The frames let the duplicates notice the first instance and destroy their objects before
        // the objects are counted.
        host.Step(2);

        Assert.Same(manager, host.World.Instance<AdManagerScript>());
        Assert.Same(banner, host.World.Instance<BannerAdShow>());
        Assert.Single(host.World.Objects, o => o.Name == "AdManager");
        Assert.Single(host.World.Objects, o => o.Name == "Banner");
        Assert.DoesNotContain(host.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "from-settings")]
    [InlineData("from-scene", "from-scene")]
    public void The_service_starts_on_the_first_frame_with_the_scene_identifier_or_else_the_setting(string storeId, string expected)
    {
        var options = new WorldOptions { Settings = new GameSettings { AdGameId = "from-settings" } };
        var host = TestScene.Host(w => w.CreateObject("AdManager").Add(new AdManagerScript { Store_id = storeId }), options);
        // Building the scene alone must not start the service; that is left to the first frame.
        Assert.False(host.World.Ads.IsInitialized);

        host.Step(1);

        Assert.True(host.World.Ads.IsInitialized);
        Assert.Equal(expected, host.World.Ads.GameId);
        Assert.False(host.World.Ads.TestMode);
        // The identifier must stay out of the log, whichever source it came from.
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_goes_up_top_left_on_the_first_frame_it_is_ready_after_many_frames_not_ready()
    {
        var host = TestScene.Host(w => w.CreateObject("Banner").Add(new BannerAdShow()));
        var ads = host.World.Ads;
        ads.ManualReadiness = true;

        host.Step(300);
        // No ad manager is in this scene, so the banner component has initialised the service by
        // itself.
        Assert.True(ads.IsInitialized);
        Assert.False(ads.BannerVisible);

        ads.SetReady(AdService.BannerAdPlacement, true);
        host.Step(1);

        Assert.True(ads.BannerVisible);
        Assert.Equal("BannerAD", ads.BannerPlacement);
        Assert.Equal(BannerPosition.TopLeft, ads.BannerPosition);
        // No running sequence may be left behind once the banner is up, so the wait for readiness
        // has really ended.
        Assert.Equal(0, host.World.Sequences.Count);
    }

    [Fact]
    public void Without_manual_readiness_the_banner_appears_once_the_service_has_loaded_it()
    {
        var host = TestScene.Host(w => w.CreateObject("Banner").Add(new BannerAdShow()));
        // Loading takes about two seconds; the limit of 300 frames is only there to end a wait
        // that would not succeed.
        Assert.True(host.StepUntil(() => host.World.Ads.BannerVisible, maxFrames: 5 * 60));
        Assert.Equal(BannerPosition.TopLeft, host.World.Ads.BannerPosition);
    }
}
