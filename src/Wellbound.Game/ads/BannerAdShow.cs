using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Ads;

/// <summary>
/// The banner singleton: it lives across scene loads, initialises the service and polls every frame until
/// the banner placement is ready, then puts the banner up in the top-left corner once.
/// </summary>
public sealed class BannerAdShow : Component
{
    private ClassWide<BannerAdShow> Ref => World.ClassWide.Reference<BannerAdShow>();


    /// <summary>The service's game identifier; empty takes the build's setting.</summary>
    public string Store_id = "";
    public string Banner_Ad = AdService.BannerAdPlacement;

    protected override void OnCreated()
    {
        if (!Ref.ClaimKeptAcrossScenes(this)) return;
        if (Store_id.Length == 0) Store_id = World.Settings.AdGameId;
    }

    protected override void OnFirstFrame()
    {
        if (Ref.Value != this) return;
        StartSequence(nameof(ShowBannerWhenReady));
    }

    private IEnumerator<Wait> ShowBannerWhenReady()
    {
        var ads = World.Ads;
        ads.Initialize(Store_id, false);
        while (!ads.IsReady(Banner_Ad)) yield return Wait.Frame;
        ads.SetBannerPosition(BannerPosition.TopLeft);
        ads.ShowBanner(Banner_Ad);
    }
}
