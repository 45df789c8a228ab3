/*
 * Checks the ad service on its own: loading of placements, the full-screen card and its closing,
 * queued shows, and the banner. Service() gives an uninitialised service in an empty scene;
 * ReadyService() initialises it and steps two seconds, after which its placements are ready. Time
 * reaches the service either through host frames or by calling Tick directly, and both count real
 * seconds, whatever the time scale. Each request for a full-screen ad is kept in Shows, whether
 * accepted or not.
 */
using Wellbound.Platform.Ads;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ads;

public class AdServiceTests
{
    private const int FramesPerSecond = 60;

    [Fact]
    public void Placements_become_ready_a_moment_after_initialising_and_a_second_initialise_changes_nothing()
    {
        var (host, ads) = Service();
        // Three seconds are longer than loading takes, so this shows that nothing loads before
        // Initialize.
        host.Step(3 * FramesPerSecond);
        Assert.False(ads.IsReady(AdService.VideoPlacement));

        ads.Initialize("game", false);
        host.Step(FramesPerSecond);
        Assert.False(ads.IsReady(AdService.VideoPlacement));
        // Comes halfway through the two seconds of loading. If it restarted the wait, the
        // placements would not be ready one second later.
        ads.Initialize("other", true);
        host.Step(FramesPerSecond);

        Assert.True(ads.IsReady(AdService.VideoPlacement));
        Assert.True(ads.IsReady(AdService.RewardedVideoPlacement));
        Assert.True(ads.IsReady(AdService.BannerAdPlacement));
        Assert.False(ads.IsReady("unknown"));
        Assert.Equal("game", ads.GameId);
        Assert.False(ads.TestMode);
    }

    /// <summary>
    /// A click at 0.5 s is remembered and takes effect when the card becomes closable at 1 s. A
    /// click at 1.5 s closes it on the spot.
    /// </summary>
    [Theory]
    // real seconds after the show when the player clicks or presses Enter, and when the card is gone
    [InlineData(0.0f, 1.0f)]
    [InlineData(0.5f, 1.0f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(4.5f, 4.5f)]
    public void A_click_on_the_card_closes_it_once_its_close_button_is_up_and_a_click_before_that_closes_it_then(float clickAt, float goneAt)
    {
        var (host, ads) = ReadyService();
        ads.Show(AdService.VideoPlacement);
        var ticks = 0;
        const float tick = 0.1f;
        var clicked = false;
        while (ads.IsShowingFullScreen && ticks < 100)
        {
            // The small tolerance absorbs the rounding of ticks times 0.1, which may fall just
            // beside the whole second.
            Assert.Equal(ticks * tick >= 1f - 1e-4f, ads.CardClosable); // closable after 1 s
            if (!clicked && ticks * tick >= clickAt - 1e-4f)
            {
                ads.AskToClose();
                clicked = true;
                // Leaves before the next tick is counted, so a card closed by the click itself
                // ends at exactly the time of the click.
                if (!ads.IsShowingFullScreen) break;
            }
            ads.Tick(tick);
            ticks++;
        }

        Assert.Equal(goneAt, ticks * tick, 3);
    }

    [Fact]
    public void A_card_returns_at_once_closes_by_itself_on_real_time_and_its_placement_loads_again()
    {
        var (host, ads) = ReadyService();
        // Game time stands still for the whole test, so the card can close and the placement
        // reload only on real time.
        host.World.Clock.TimeScale = 0f;

        ads.Show(AdService.VideoPlacement);
        Assert.True(ads.IsShowingFullScreen);
        Assert.Equal("video", ads.CurrentCard);
        Assert.False(ads.IsReady(AdService.VideoPlacement));

        Assert.True(host.StepUntil(() => !ads.IsShowingFullScreen, maxFrames: 10 * FramesPerSecond));
        Assert.False(ads.IsReady(AdService.VideoPlacement));
        Assert.True(host.StepUntil(() => ads.IsReady(AdService.VideoPlacement), maxFrames: 3 * FramesPerSecond));
        // The frame in the record is 120, the two seconds stepped by ReadyService, because Show
        // was called before any further frame.
        Assert.Equal(new AdShowRequest(AdService.VideoPlacement, 2 * FramesPerSecond, true), Assert.Single(ads.Shows));
    }

    [Fact]
    public void The_close_button_ends_the_card_and_a_show_made_meanwhile_comes_up_next()
    {
        var (_, ads) = ReadyService();
        ads.Show(AdService.VideoPlacement);
        ads.Show(AdService.RewardedVideoPlacement);
        // The show before this one is waiting its turn and has already used up the placement's
        // readiness, so this one is refused and never queued. That is why the second close leaves
        // no card.
        ads.Show(AdService.RewardedVideoPlacement);
        Assert.Equal("video", ads.CurrentCard);

        ads.CloseCard();
        Assert.Equal("rewardedVideo", ads.CurrentCard);
        ads.CloseCard();
        Assert.False(ads.IsShowingFullScreen);
        Assert.Equal(new[] { true, true, false }, ads.Shows.Select(s => s.Shown));
    }

    [Fact]
    public void While_the_window_is_suspended_its_real_time_ticks_close_the_card_without_any_frame()
    {
        var (host, ads) = ReadyService();
        var frame = host.World.Clock.Frame;
        ads.Show(AdService.RewardedVideoPlacement);
        // Ticks the service without stepping the host, so the frame number compared below must not
        // move. The bound of ten seconds ends the loop if the card never closes.
        for (var i = 0; i < 10 * FramesPerSecond && ads.IsShowingFullScreen; i++) ads.Tick(1f / FramesPerSecond);

        Assert.False(ads.IsShowingFullScreen);
        Assert.Equal(frame, host.World.Clock.Frame);
    }

    [Fact]
    public void A_placement_that_is_not_ready_shows_nothing_and_the_banner_waits_for_readiness_too()
    {
        var (_, ads) = Service();
        ads.Show(AdService.VideoPlacement);
        ads.ShowBanner(AdService.BannerAdPlacement);

        Assert.False(ads.IsShowingFullScreen);
        Assert.False(ads.BannerVisible);
        // The refused video is still recorded, while the banner request leaves no entry, so there
        // is exactly one.
        Assert.False(Assert.Single(ads.Shows).Shown);
    }

    [Fact]
    public void With_manual_readiness_only_the_test_makes_placements_ready_and_a_show_does_not_use_them_up()
    {
        var (host, ads) = Service();
        ads.ManualReadiness = true;
        ads.Initialize("game", false);
        host.Step(5 * FramesPerSecond);
        Assert.False(ads.IsReady(AdService.VideoPlacement));

        ads.SetReady(AdService.VideoPlacement, true);
        ads.Show(AdService.VideoPlacement);
        Assert.True(ads.IsReady(AdService.VideoPlacement));
        ads.CloseCard();
        ads.SetReady(AdService.VideoPlacement, false);
        // Five seconds would be ample for an automatic reload after the card has closed; in manual
        // mode none happens.
        host.Step(5 * FramesPerSecond);
        Assert.False(ads.IsReady(AdService.VideoPlacement));
    }

    private static (GameHost, AdService) Service()
    {
        var host = TestScene.Host(_ => { });
        return (host, host.World.Ads);
    }

    private static (GameHost, AdService) ReadyService()
    {
        var (host, ads) = Service();
        ads.Initialize("game", false);
        host.Step(2 * FramesPerSecond);
        return (host, ads);
    }
}
