using Wellbound.Level.Flow;
using Wellbound.Maps;

namespace Wellbound.MyLevels;

/// <summary>
/// A player's level as the game plays it, made at run time from a checked map: it is played in the scene
/// "MyLevel", ends at "MyLevelResults", and keeps its time, best time, power and completion under keys
/// made from the map's id ("map/ID/..."). No shipped level's key holds a '/', so the two never meet, and
/// an edited map, a new id, starts with no times.
/// </summary>
public sealed class CustomLevel
{
    public const string Scene = "MyLevel";
    public const string ResultsScene = "MyLevelResults";
    public const string KeyPrefix = "map/";

    public CustomLevel(CustomMap map)
    {
        Map = map;
        var key = Prefix(map.Id);
        Goal = new GoalKeys(key + "Minute", key + "Second", key + "Completed", key + "Power", ResultsScene);
        Results = new ResultKeys(Goal.Minute, Goal.Second, key + "HighScore", key + "HighScore2");
    }

    public CustomMap Map { get; }
    public string Id => Map.Id;
    public string Name => Map.Name;
    public GoalKeys Goal { get; }
    public ResultKeys Results { get; }

    public static string Prefix(string id) => KeyPrefix + id + "/";

    /// <summary>The keys a level of this id is kept under, for the folder's listing, which builds no level.</summary>
    public static ResultKeys ResultsOf(string id) => new(Prefix(id) + "Minute", Prefix(id) + "Second", Prefix(id) + "HighScore", Prefix(id) + "HighScore2");

    public static string CompletedOf(string id) => Prefix(id) + "Completed";
}
