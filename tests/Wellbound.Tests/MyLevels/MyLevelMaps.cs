using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;

namespace Wellbound.Tests.MyLevels;

/// <summary>Small maps of a player's own, and the way a test plays one as the game does.</summary>
public static class MyLevelMaps
{
    /// <summary>Ground with a gap, the player, a hint, a wolf far off and the well: 24 x 4 cells.</summary>
    public const string Small = """
        # a level of my own
        legend
        '#' Ground
        'P' Player
        'W' Well
        'w' Wolf Speed=1
        'h' Hint title="MIND THE GAP" text="Jump over the gap.\nThen walk on to the well."
        map
        ........................
        .P.h..............w..W..
        #######...##############
        #######...##############
        end
        """;

    public static CustomLevel Level(string text = Small, string source = "small.txt") => new(CustomMap.Parse(text, source));

    /// <summary>Chooses the level and loads it as the menu's MY LEVELS would, after the menu itself.</summary>
    public static void Play(GameHost host, CustomLevel level)
    {
        MyLevelStart.Prepare(host.World, level);
        host.Load(MyLevelScene.Name);
    }
}
