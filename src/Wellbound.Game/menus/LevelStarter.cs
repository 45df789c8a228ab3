using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Platform.Core;
using Wellbound.Platform.Storage;
using Wellbound.Player;

namespace Wellbound.Menus;

/// <summary>
/// Starts a level from the menu: clears the death flag, asks for the level's scene, gives a first-time
/// player two spare lives, makes the paced pair of ad requests and counts the menu action.
/// </summary>
public sealed class LevelStarter : Component
{
    public const float StartingLives = 2f;

    public void PlayGame() => StartLevel("Level1", rewardedFirst: true);

    public void PlayGameLevel2() => StartLevel("Level2", rewardedFirst: true);

    public void PlayGameLevel3() => StartLevel("GamePlay", rewardedFirst: false);

    /// <summary>Counts one menu action toward the rating prompt.</summary>
    public static void CountMenuAction(PreferenceStore prefs) =>
        prefs.SetInt(PrefKeys.RateCount, prefs.HasKey(PrefKeys.RateCount) ? prefs.GetInt(PrefKeys.RateCount) + 1 : 1);

    private void StartLevel(string scene, bool rewardedFirst)
    {
        PlayerDead.IsPlayerDead = false;
        Scenes.Load(scene);
        if (!Prefs.HasKey(PrefKeys.PlayerCount)) Prefs.SetFloat(PrefKeys.PlayerCount, StartingLives);
        var ads = AdManagerScript.instance ?? throw new InvalidOperationException("no advertising singleton to pace");
        if (rewardedFirst)
        {
            ads.ShowRewardedVideoAd();
            ads.ShowVideoAd();
        }
        else
        {
            ads.ShowVideoAd();
            ads.ShowRewardedVideoAd();
        }
        CountMenuAction(Prefs);
    }
}
