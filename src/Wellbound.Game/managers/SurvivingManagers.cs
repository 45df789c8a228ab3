using Wellbound.Achievements;
using Wellbound.Ads;
using Wellbound.Level.Pause;
using Wellbound.Platform.Core;

namespace Wellbound.Managers;

/// <summary>
/// The managers that outlive scene loads: the achievement registry with its notification stack, the ad
/// manager, the banner and the quit key. Every scene places them first, so whichever scene the game starts
/// in owns them (a level started on its own can be finished at its well) and a later scene's copies remove
/// their own objects.
/// </summary>
public static class SurvivingManagers
{
    public const string AdManagerName = "AdManager";
    public const string BannerName = "BannerAd";
    public const string QuitAppName = "QuitApp";

    public static void Create(GameWorld world)
    {
        AchievementManagerPrefab.Create(world);
        world.CreateObject(AdManagerName).Add(new AdManagerScript());
        world.CreateObject(BannerName).Add(new BannerAdShow());
        world.CreateObject(QuitAppName).Add(new QuitApp());
    }
}
