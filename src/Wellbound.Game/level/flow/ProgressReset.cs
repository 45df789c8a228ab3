using Wellbound.Achievements;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Runs;

namespace Wellbound.Level.Flow;

/// <summary>
/// RESET PROGRESS, wherever it is asked for: every stored key and every best run go. The achievement
/// registry keeps its states through a reset and writes them back at once, so achievements unlocked
/// before it stay even if the game closes before another achievement is saved.
/// </summary>
public static class ProgressReset
{
    public static void EraseAll(GameWorld world, GameLevels levels)
    {
        world.Prefs.DeleteAll();
        BestRunFiles.DeleteAll(world.Prefs, levels, world.Log);
        world.Instance<AchievementManager>()?.SaveAchievementState();
    }
}
