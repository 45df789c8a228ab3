using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Platform.Core;

namespace Wellbound.Tests.Fixtures;

/// <summary>What a reset of progress may leave in the store: the achievement registry's states, written back at once.</summary>
public static class ProgressLeft
{
    public static void OnlyAchievementStates(GameWorld world)
    {
        var count = world.FindComponent<AchievementManager>()?.States.Count ?? 0;
        var states = Enumerable.Range(0, count)
            .SelectMany(i => new[] { PrefKeys.StateProgress(i), PrefKeys.LastProgressUpdate(i), PrefKeys.StateAchieved(i) })
            .ToHashSet();
        Assert.All(world.Prefs.Keys, key => Assert.Contains(key, states));
    }
}
