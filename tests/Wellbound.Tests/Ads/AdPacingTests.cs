/*
 * Checks how often the ad manager really shows an ad when the game keeps asking for one. Paced
 * requests go through counters stored in the preferences, one for videos and one for rewarded
 * videos, while the direct shows pass them by. Menu() builds a host with manual readiness, Pair()
 * makes one request of each kind, and Shown() counts the accepted ones in the service's record.
 * Apart from the first frame in Menu(), no frames are stepped, so the results depend on the number
 * of requests and not on time.
 */
using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Ads;

public class AdPacingTests
{

    /// <summary>
    /// The first request on a fresh install stores 0, not 1. The video counter therefore reads 3
    /// after four pairs, and the fifth shows and resets it to 0. The rewarded counter goes one
    /// further, to 4 after five pairs, and shows on the sixth.
    /// </summary>
    [Theory]
    [InlineData(4, 3, 3, 0, 0)]
    [InlineData(5, 0, 4, 1, 0)]
    [InlineData(6, 1, 0, 1, 1)]
    public void Paced_pairs_from_a_fresh_install_count_up_then_show_at_their_turn(
        int pairs, int adCount, int rewardedAdCount, int videosShown, int rewardedShown)
    {
        var host = Menu();
        for (var i = 0; i < pairs; i++) Pair(host);

        Assert.Equal(adCount, host.World.Prefs.GetInt(PrefKeys.AdCount));
        Assert.Equal(rewardedAdCount, host.World.Prefs.GetInt(PrefKeys.RewardedAdCount));
        Assert.Equal(videosShown, Shown(host, AdService.VideoPlacement));
        Assert.Equal(rewardedShown, Shown(host, AdService.RewardedVideoPlacement));
        // A paced rewarded video, as in the six-pair row, must not open the way to coins; that
        // belongs to the get-coins show.
        Assert.False(ClassWideFlags.Of(host.World).CanGetCoin);
    }

    [Fact]
    public void Over_41_pairs_every_fourth_interstitial_and_every_fifth_rewarded_request_shows_both_together_at_21_and_41()
    {
        var host = Menu();
        var videoPairs = new List<int>();
        var rewardedPairs = new List<int>();
        for (var pair = 1; pair <= 41; pair++)
        {
            var videos = Shown(host, AdService.VideoPlacement);
            var rewarded = Shown(host, AdService.RewardedVideoPlacement);
            Pair(host);
            // Comparing the counts before and after the pair tells which pair brought the ad up.
            if (Shown(host, AdService.VideoPlacement) > videos) videoPairs.Add(pair);
            if (Shown(host, AdService.RewardedVideoPlacement) > rewarded) rewardedPairs.Add(pair);
        }

        Assert.Equal(new[] { 5, 9, 13, 17, 21, 25, 29, 33, 37, 41 }, videoPairs);
        // The cycles of 4 and 5 meet every 20 pairs, hence both lists contain 21 and 41.
        Assert.Equal(new[] { 6, 11, 16, 21, 26, 31, 36, 41 }, rewardedPairs);
    }

    [Fact]
    public void An_ad_not_ready_at_its_turn_is_skipped_and_its_cycle_restarts()
    {
        var host = Menu();
        host.World.Ads.SetReady(AdService.VideoPlacement, false);
        // The fifth pair is the video's turn and one short of the rewarded turn. The record stays
        // empty, so the manager checks readiness itself and does not even ask the service.
        for (var i = 0; i < 5; i++) Pair(host);
        Assert.Equal(0, host.World.Prefs.GetInt(PrefKeys.AdCount));
        Assert.Empty(host.World.Ads.Shows);

        host.World.Ads.SetReady(AdService.VideoPlacement, true);
        // The counter stands at 0 after the skipped turn: three requests raise it to 3 without a
        // show, and the fourth shows.
        for (var i = 0; i < 3; i++) host.World.Instance<AdManagerScript>()!.ShowVideoAd();
        Assert.Equal(0, Shown(host, AdService.VideoPlacement));
        host.World.Instance<AdManagerScript>()!.ShowVideoAd();
        Assert.Equal(1, Shown(host, AdService.VideoPlacement));
    }

    [Fact]
    public void The_cycle_goes_on_from_the_stored_counters_and_starts_over_after_deleting_all()
    {
        var host = Menu();
        // 3 and 4 are the counts at which the next request shows, so one pair is enough to bring
        // up both ads.
        host.World.Prefs.SetInt(PrefKeys.AdCount, 3);
        host.World.Prefs.SetInt(PrefKeys.RewardedAdCount, 4);
        Pair(host);
        Assert.Equal(1, Shown(host, AdService.VideoPlacement));
        Assert.Equal(1, Shown(host, AdService.RewardedVideoPlacement));

        host.World.Prefs.DeleteAll();
        // With the keys gone the first request stores 0 again, so four pairs end at 3 and the
        // count of shown videos stays at 1.
        for (var i = 0; i < 4; i++) Pair(host);
        Assert.Equal(1, Shown(host, AdService.VideoPlacement));
        Assert.Equal(3, host.World.Prefs.GetInt(PrefKeys.AdCount));
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void The_get_coins_show_sets_CanGetCoin_only_when_a_rewarded_video_is_ready(bool ready, bool canGetCoin, int shown)
    {
        var host = Menu(ready);
        host.World.Instance<AdManagerScript>()!.ShowRewardedVideoAdWithotDelay();

        Assert.Equal(canGetCoin, ClassWideFlags.Of(host.World).CanGetCoin);
        Assert.Equal(shown, Shown(host, AdService.RewardedVideoPlacement));
        // The key must not even exist, which proves that this show neither reads its turn from the
        // counter nor starts one.
        Assert.False(host.World.Prefs.HasKey(PrefKeys.RewardedAdCount));
    }

    [Fact]
    public void The_direct_video_and_banner_shows_need_readiness_and_leave_the_counters_alone()
    {
        var host = Menu(ready: false);
        var ads = host.World.Instance<AdManagerScript>()!;
        ads.ShowVideoAdWithoutDelay();
        ads.ShowBannerAd();
        Assert.DoesNotContain(host.World.Ads.Shows, s => s.Shown);

        host.World.Ads.SetReady(AdService.VideoPlacement, true);
        host.World.Ads.SetReady(AdService.BannerAdPlacement, true);
        ads.ShowVideoAdWithoutDelay();
        ads.ShowBannerAd();
        Assert.Equal(1, Shown(host, AdService.VideoPlacement));
        Assert.Equal(1, Shown(host, AdService.BannerAdPlacement));
        Assert.False(host.World.Prefs.HasKey(PrefKeys.AdCount));
    }

    private static GameHost Menu(bool ready = true)
    {
        var host = TestScene.Host(w => w.CreateObject("AdManager").Add(new AdManagerScript()));
        // Manual readiness keeps the placements as set here: they do not load by themselves and a
        // show does not use them up. Without it, repeated pairs would run out of ready ads.
        host.World.Ads.ManualReadiness = true;
        foreach (var placement in new[] { AdService.VideoPlacement, AdService.RewardedVideoPlacement, AdService.BannerAdPlacement })
            host.World.Ads.SetReady(placement, ready);
        host.Step(1);
        return host;
    }

    private static void Pair(GameHost host)
    {
        host.World.Instance<AdManagerScript>()!.ShowVideoAd();
        host.World.Instance<AdManagerScript>()!.ShowRewardedVideoAd();
    }

    /// <summary>
    /// Refused requests are recorded too, with Shown false, so the flag has to be part of the
    /// count.
    /// </summary>
    private static int Shown(GameHost host, string placement) =>
        host.World.Ads.Shows.Count(s => s.Shown && s.Placement == placement);
}
