using Wellbound.Level.Flow;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Runs;

/// <summary>
/// The levels whose runs are kept and re-played, with what each level's well stores: the shipped ones by
/// scene, and the player's level a world has chosen, kept under its map's id.
/// </summary>
public static class RunScenes
{
    private static readonly Dictionary<string, GoalKeys> Goals = new(StringComparer.Ordinal)
    {
        ["Level1"] = GoalKeys.Level1,
        ["Level2"] = GoalKeys.Level2,
        ["GamePlay"] = GoalKeys.Level3,
    };

    public static IEnumerable<string> Names => Goals.Keys;

    public static GoalKeys? GoalOf(string scene) => Goals.TryGetValue(scene, out var keys) ? keys : null;

    /// <summary>The level the world's current scene plays, when its runs are kept.</summary>
    public static RunLevel? LevelOf(GameWorld world)
    {
        var scene = world.Scenes.Current;
        if (Goals.TryGetValue(scene, out var keys)) return new RunLevel(scene, scene, keys, null);
        if (scene == CustomLevel.Scene && MyLevelChoice.Of(world) is { } level) return new RunLevel(scene, level.Id, level.Goal, level.Id);
        return null;
    }
}
