using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Platform.Core;

namespace Wellbound.Menus;

/// <summary>
/// Asks the player to rate the game once forty menu actions have been counted. Each of its three buttons
/// closes the prompt and winds the counter back by a different amount, so the prompt comes again after
/// 40, 60 or 80 more actions; none of them leaves the game.
/// </summary>
public sealed class RatePanelController : Component
{
    public const int OpensAt = 40;
    public const int BackCount = 0;
    public const int LaterCount = -20;
    public const int DoneCount = -40;

    public SceneObject? RatePanel;

    /// <summary>An action that leaves the menu keeps the count at 40, so the prompt waits for the menu's return.</summary>
    protected override void OnFrame()
    {
        if (Scenes.LoadPending || Prefs.GetInt(PrefKeys.RateCount) != OpensAt) return;
        Panel().SetActive(true);
        Prefs.SetInt(PrefKeys.RateCount, 0);
    }

    public void RateBack() => Close(BackCount);

    public void RateLater() => Close(LaterCount);

    public void RateDone() => Close(DoneCount);

    private void Close(int count)
    {
        Panel().SetActive(false);
        Prefs.SetInt(PrefKeys.RateCount, count);
        var ads = World.Instance<AdManagerScript>() ?? throw new InvalidOperationException("no advertising singleton to pace");
        ads.ShowRewardedVideoAd();
        ads.ShowVideoAd();
    }

    private SceneObject Panel() =>
        RatePanel ?? throw new InvalidOperationException($"{nameof(RatePanelController)}.{nameof(RatePanel)} is not set in the scene");
}
