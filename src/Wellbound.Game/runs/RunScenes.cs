using Wellbound.Level.Flow;

namespace Wellbound.Runs;

/// <summary>The levels whose runs are kept and re-played, with what each level's well stores.</summary>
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
}
