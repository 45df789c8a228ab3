using Wellbound.Level;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Options;

namespace Wellbound.Ads;

/// <summary>
/// The advertising singleton: it lives across scene loads, initialises the service on its first frame and
/// paces the full-screen ads with two stored counters, so only every fourth interstitial request and every
/// fifth rewarded request shows one. An interstitial whose turn comes while a panel is open (a menu panel,
/// or a level standing still under a pause, a hint or a question) waits until none is, so it never comes
/// up over a panel the player is using and eats the presses meant for it. With the ads off it
/// paces the coins' reward that stands in for a video.
/// </summary>
public sealed class AdManagerScript : Component
{
    private const int VideoTurn = 3;
    private const int RewardedTurn = 4;

    private ClassWide<AdManagerScript> Ref => World.ClassWide.Reference<AdManagerScript>();



    /// <summary>The service's game identifier; empty takes the build's setting.</summary>
    public string Store_id = "";
    public string Video_Ad = AdService.VideoPlacement;
    public string Rewarded_Video = AdService.RewardedVideoPlacement;
    public string Banner_Ad = AdService.BannerAdPlacement;

    /// <summary>
    /// With the ads switched off in the options, the coins' reward comes without a video, as often as a ready
    /// one could be shown: the least time a card stays up and the time the next takes to load.
    /// </summary>
    public const double RewardWithoutAdSeconds = AdService.CloseAfterSeconds + AdService.LoadSeconds;

    private double _rewardWithoutAdAt = double.NegativeInfinity;

    private AdService Service => World.Ads;

    public bool AdsOff => World.Options.Engine.Ads == AdModes.Off;

    /// <summary>Seconds of game time before a reward without a video can be given again; 0 when it can now.</summary>
    public float RewardWithoutAdWait => (float)Math.Max(0.0, _rewardWithoutAdAt + RewardWithoutAdSeconds - Clock.NowPrecise);

    /// <summary>Gives the reward without a video when its pace allows, and says whether it did.</summary>
    public bool TakeRewardWithoutAd()
    {
        if (RewardWithoutAdWait > 0f) return false;
        _rewardWithoutAdAt = Clock.NowPrecise;
        return true;
    }

    // An interstitial whose turn came while a panel was open.
    private string? _waiting;

    protected override void OnCreated()
    {
        if (!Ref.ClaimKeptAcrossScenes(this)) return;
        if (Store_id.Length == 0) Store_id = World.Settings.AdGameId;
    }

    protected override void OnFirstFrame()
    {
        if (Ref.Value != this) return;
        Service.Initialize(Store_id, false);
    }

    protected override void OnFrame()
    {
        if (_waiting is null || Ref.Value != this || PanelOpen()) return;
        var placement = _waiting;
        _waiting = null;
        ShowIfReady(placement);
    }

    public void ShowVideoAd() => Paced(PrefKeys.AdCount, VideoTurn, Video_Ad, waitsForPanels: true);

    public void ShowRewardedVideoAd() => Paced(PrefKeys.RewardedAdCount, RewardedTurn, Rewarded_Video);

    public void ShowRewardedVideoAdWithotDelay()
    {
        if (!Service.IsReady(Rewarded_Video)) return;
        Service.Show(Rewarded_Video);
        ClassWideFlags.Of(World).CanGetCoin = true;
    }

    public void ShowVideoAdWithoutDelay() => ShowIfReady(Video_Ad);

    public void ShowBannerAd() => ShowIfReady(Banner_Ad);

    // A missing counter starts the cycle at 0; at its turn the ad shows if ready and the cycle restarts either way.
    private void Paced(string counterKey, int turn, string placement, bool waitsForPanels = false)
    {
        if (!Prefs.HasKey(counterKey))
        {
            Prefs.SetInt(counterKey, 0);
            return;
        }
        var count = Prefs.GetInt(counterKey);
        if (count != turn)
        {
            Prefs.SetInt(counterKey, count + 1);
            return;
        }
        if (waitsForPanels && PanelOpen()) _waiting = placement;
        else ShowIfReady(placement);
        Prefs.SetInt(counterKey, 0);
    }

    private bool PanelOpen()
    {
        var flags = ClassWideFlags.Of(World);
        return flags.ABOpen || flags.IsOpen || World.Clock.TimeScale == 0f;
    }

    private void ShowIfReady(string placement)
    {
        if (Service.IsReady(placement)) Service.Show(placement);
    }
}
