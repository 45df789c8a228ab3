using Wellbound.Ads;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.MyLevels;

/// <summary>
/// Starting a player's level as a level is started from the menu: the death flag cleared, two spare lives
/// when none are stored, and, from the menu, one step of each paced ad. Unlike the menu's three levels it
/// counts no menu action toward the rating prompt.
/// </summary>
public static class MyLevelStart
{
    public const float StartingLives = MainMenuController.StartingLives;

    /// <summary>Chooses the level and readies the run; the caller loads <see cref="MyLevelScene"/>.</summary>
    public static void Prepare(GameWorld world, CustomLevel level)
    {
        MyLevelChoice.Choose(world, level);
        ClassWideFlags.Of(world).IsPlayerDead = false;
        if (!world.Prefs.HasKey(PrefKeys.PlayerCount)) world.Prefs.SetFloat(PrefKeys.PlayerCount, StartingLives);
    }

    /// <summary>From the menu: the level's scene asked for, then the ad pacing pair, as the menu's level buttons do.</summary>
    public static void FromMenu(GameWorld world, CustomLevel level)
    {
        Prepare(world, level);
        world.Scenes.Load(MyLevelScene.Name);
        ClassWideFlags.Of(world).ABOpen = false;
        var ads = world.Instance<AdManagerScript>() ?? throw new InvalidOperationException("no advertising singleton to pace");
        ads.ShowRewardedVideoAd();
        ads.ShowVideoAd();
    }
}
