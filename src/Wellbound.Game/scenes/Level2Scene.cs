using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The second level: the level basics, its clock with a countdown to beat, the pause controls and its map.</summary>
public static class Level2Scene
{
    public const string Name = "Level2";
    public const string MapFile = "level2.txt";

    /// <summary>A par for the run: a clean one reaches the well with a quarter of it to spare.</summary>
    public const float CountdownStart = 60f;

    public static void Build(GameWorld world)
    {
        var joystick = LevelBasics.Create(world);
        TimerHud.Create(world);
        TimerHud.AddCountdown(world, CountdownStart);
        PauseUi.Create(world);
        new LevelBuilder(world, GameContent.Level(MapFile), LevelBasics.RoadPieces(world, joystick)).Build();
    }
}
