using Wellbound.Level.Flow;
using Wellbound.Maps;

namespace Wellbound.MyLevels;

/// <summary>
/// A player's level as the game plays it: a level description made at run time from a checked map, of the
/// kind every road level is. It is played in the scene "MyLevel", timed by the standard clock, ends at
/// "MyLevelResults" (whose next button plays it again), and keeps its time, best time, power and
/// completion under keys made from the map's id ("map/ID/..."). No shipped level's key holds a '/', so
/// the two never meet, and an edited map, a new id, starts with no times. It is on no board.
/// </summary>
public sealed class CustomLevel
{
    public const string Scene = "MyLevel";
    public const string ResultsScene = "MyLevelResults";
    public const string KeyPrefix = "map/";
    public const string PlayAgainCaption = "Play again";

    /// <summary>The menu the results screen leads back to opens MY LEVELS.</summary>
    public const string BackCaption = "My levels";

    public CustomLevel(CustomMap map)
    {
        Map = map;
        Description = new LevelDescription
        {
            Scene = Scene,
            Name = map.Name,
            Map = map.Source,
            Kind = LevelKind.Road,
            Timer = TimerKind.Standard,
            Hints = true,
            Keys = KeysOf(map.Id),
            ResultsScene = ResultsScene,
            Results = new ResultsPage($"{map.Name} cleared!", "You reached the well of a level of your own.", PlayAgainCaption, BackCaption),
            Next = Scene,
            Board = BoardPlace.None,
            MapId = map.Id,
        };
    }

    public CustomMap Map { get; }
    public LevelDescription Description { get; }
    public string Id => Map.Id;
    public string Name => Map.Name;
    public LevelKeys Keys => Description.Keys!;

    /// <summary>The keys a level of this id is kept under, for the folder's listing, which builds no level.</summary>
    public static LevelKeys KeysOf(string id)
    {
        var key = KeyPrefix + id + "/";
        return new LevelKeys(key + "Minute", key + "Second", key + "Completed", key + "Power", key + "HighScore", key + "HighScore2");
    }
}
