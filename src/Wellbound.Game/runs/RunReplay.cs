using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Maps;
using Wellbound.Platform.Hosting;

namespace Wellbound.Runs;

/// <summary>
/// Sets a fresh game up to re-play a run as it was played: the spare lives of its header in the store and
/// the options of its header in play (the game's options are to be kept in memory). The
/// game is to be made with the header's seed (the level start takes it); the caller loads the header's
/// scene, then <see cref="Started"/> gives the clock the run's physics phase, and attaches the replay.
/// </summary>
public static class RunReplay
{
    public static void Prepare(GameHost host, RunHeader header)
    {
        var world = host.World;
        PlayerOptions.In(world).Change(o => o with { ForgivingJumps = header.ForgivingJumps, Hints = header.Hints });
        world.Prefs.SetFloat(PrefKeys.PlayerCount, header.Lives);
    }

    /// <summary>After the level's scene is loaded: the game time toward the next physics step, as the run had it.</summary>
    public static void Started(GameHost host, RunHeader header) => host.Clock.PhysicsLeftover = header.Phase;

    /// <summary>Why a header cannot be re-played by this game; null when it can.</summary>
    public static string? Problem(RunHeader header, GameLevels levels)
    {
        if (header.Game != GameVersion.Text)
            return $"the run was recorded by game version {Quote(header.Game)}; this is {Quote(GameVersion.Text)}";
        if (header.Cpu != ProcessorFamily.Current)
            return $"the run was played on a {Quote(header.Cpu)} processor; runs re-play exactly only on the family that played them, and this is {Quote(ProcessorFamily.Current)}";
        if (levels.Find(header.Scene) is not { IsTimed: true } level)
            return header.Map is { } map
                ? $"the run is of the player's map {map}; give that map with --level FILE"
                : $"{Quote(header.Scene)} is not a level with runs ({string.Join(", ", levels.Timed.Select(l => l.Scene))})";
        if (level.MapId == header.Map) return null;
        return header.Map is null
            ? $"the run names no map, and {level.Scene} plays the map {level.MapId}"
            : $"the run is of the map {header.Map}, and the level given is the map {level.MapId ?? level.Scene}";
    }

    private static string Quote(string text) => ReplayText.Quote(text);
}
