using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Runs;

namespace Wellbound.Replayer;

/// <summary>
/// One re-play, of a shipped level's run or, given a player's map, of a run of that map: the map is read
/// with the game's own loader, and one that does not load refuses the run with the loader's message.
/// </summary>
public static class MapReplay
{
    public const string MapRefusalPrefix = "the map does not load: ";

    public static RunVerdict Verify(string? mapText, string runText)
    {
        if (mapText is null) return RunVerifier.Verify(runText, RunLimits.Default);
        CustomMap map;
        try
        {
            map = CustomMap.Parse(mapText, "map");
        }
        catch (LevelMapException e)
        {
            return RunVerdict.Refused(MapRefusalPrefix + OneLine.Of(e.Message));
        }
        return RunVerifier.Verify(runText, RunLimits.Default, new CustomLevel(map));
    }
}
