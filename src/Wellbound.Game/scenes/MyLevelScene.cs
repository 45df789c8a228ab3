using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>
/// A player's own level, the one chosen last, built as a road level from its description and its checked
/// map: the level basics, the clock, the pause controls and the map. Loaded with none chosen, it goes back
/// to the menu.
/// </summary>
public static class MyLevelScene
{
    public const string Name = CustomLevel.Scene;

    public static void Build(GameWorld world)
    {
        if (MyLevelChoice.Of(world) is not { } level)
        {
            world.Log.Error($"{Name} was loaded with no level of the player's chosen; back to the menu");
            world.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        var (joystick, hud) = LevelBasics.Create(world, level.Description);
        var clock = LevelClock.Create(world, level.Description);
        PauseUi.Create(world);
        new LevelBuilder(world, level.Map.Map, MyLevelPieces.For(world, joystick, hud, clock)).Build();
        MyLevelPieces.CameraIfNone(world, level.Map);
        MyLevelPieces.FallZone(world, level.Map.Map);
    }
}
