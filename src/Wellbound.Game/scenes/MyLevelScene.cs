using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>
/// A player's own level, the one chosen last: the level basics, the level clock, the pause controls and its
/// map. Loaded with none chosen, it goes back to the menu.
/// </summary>
public static class MyLevelScene
{
    public const string Name = CustomLevel.Scene;

    public static void Build(GameWorld world)
    {
        if (MyLevelChoice.Of(world) is not { } level)
        {
            world.Log.Error($"{Name} was loaded with no level of the player's chosen; back to the menu");
            world.Scenes.Load(MainMenuScene.Name);
            return;
        }
        var joystick = LevelBasics.Create(world);
        var timer = TimerHud.Create(world);
        PauseUi.Create(world);
        new LevelBuilder(world, level.Map.Map, MyLevelPieces.For(world, joystick, timer, level)).Build();
        MyLevelPieces.CameraIfNone(world, level.Map);
    }
}
