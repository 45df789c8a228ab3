using Wellbound.Level.Flow;
using Wellbound.Level.Hints;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>A road level: the level basics, its clock (and par countdown), the pause controls and its map, with the hints where it has them.</summary>
public static class RoadLevelScene
{
    public static void Build(GameWorld world, LevelDescription level)
    {
        var (joystick, hud) = LevelBasics.Create(world, level);
        var clock = LevelClock.Create(world, level);
        PauseUi.Create(world);
        var pieces = LevelBasics.RoadPieces(world, joystick, hud, clock);
        if (level.Hints) pieces = pieces.WithHints(world, GameContent.Sprites);
        new LevelBuilder(world, GameContent.Level(level.Map), pieces).Build();
    }
}
