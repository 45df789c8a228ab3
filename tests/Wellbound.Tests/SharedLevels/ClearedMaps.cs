using Wellbound.MyLevels;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.MyLevels;

namespace Wellbound.Tests.SharedLevels;

/// <summary>
/// Small maps of a player's own and the runs that clear them, played as a player would: walk right to the
/// well and hold Sit over it. The run is the one the results screen keeps.
/// </summary>
public static class ClearedMaps
{
    /// <summary>Flat ground, the player and the well seven cells on.</summary>
    public const string Walk = """
        # a short walk
        legend
        '#' Ground
        'P' Player
        'W' Well
        map
        ............
        .P......W...
        ############
        end
        """;

    /// <summary>The same walk with the well one cell further: another map.</summary>
    public static readonly string LongerWalk = Walk.Replace(".P......W...", ".P.......W..", StringComparison.Ordinal);

    /// <summary>The run that clears <paramref name="map"/>, walking for <paramref name="extraFrames"/> frames more before it sits.</summary>
    public static string RunOf(string map, int extraFrames = 0)
    {
        using var folder = new TempFolder();
        var level = MyLevelMaps.Level(map, "walk.txt");
        var host = new GameHost(new WorldOptions { Seed = 5, PrefsPath = folder.File("prefs.json") }, WellboundGame.RegisterScenes);
        try
        {
            MyLevelMaps.Play(host, level);
            host.Step(10);
            var wellX = WellColumn(map) + 0.5f;
            host.Input.Stick(1f);
            if (!host.StepUntil(() => host.World.FindWithTag("Player")!.Position.X >= wellX - 0.3f, 600))
                throw new InvalidOperationException("the player never reached the well");
            host.Input.Stick(0f);
            host.Step(extraFrames);
            host.Input.Hold("Sit");
            if (!host.StepUntil(() => host.World.Scenes.Current == MyLevelResultsScene.Name, 600))
                throw new InvalidOperationException("the well never took the player");
            host.Input.Release("Sit");
            host.Step(2);
            return File.ReadAllText(folder.File($"runs/{level.Id}.run"));
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static int WellColumn(string map)
    {
        foreach (var line in map.Split('\n'))
            if (line.Contains('P', StringComparison.Ordinal) && line.Contains('W', StringComparison.Ordinal) && !line.Contains('\'', StringComparison.Ordinal))
                return line.Trim().IndexOf('W', StringComparison.Ordinal);
        throw new ArgumentException("the map has no row with the player and the well", nameof(map));
    }
}
