using Wellbound.Level.Flow;
using Wellbound.Level.Hints;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The first level: the level basics, its clock, the pause controls and its map with the hints.</summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    public const string MapFile = "level1.txt";

    public static void Build(GameWorld world)
    {
        var joystick = LevelBasics.Create(world);
        TimerHud.CreateLevel1(world);
        PauseUi.Create(world);
        var pieces = LevelBasics.RoadPieces(world, joystick).WithHints(world, GameContent.Sprites);
        new LevelBuilder(world, GameContent.Level(MapFile), pieces).Build();
    }
}
