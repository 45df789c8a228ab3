using Wellbound.Controls;
using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound;

/// <summary>
/// The game as the launcher and tests see it: its scenes, in build order: the menu first, then the timed
/// levels of its list, their results screens, the levels without a clock, the scene that plays a
/// player's own level with its results, and the level editor with its test-play. Registering them gives
/// the world the game's font, buttons, actions and options, leaves out stored times out of range, and
/// puts up a card whenever progress cannot be saved.
/// </summary>
public static class WellboundGame
{
    /// <summary>The game with the levels it ships with.</summary>
    public static void RegisterScenes(SceneManager scenes) => RegisterScenes(scenes, ShippedLevels.All);

    /// <summary>The game with these levels: the menu offers them, the board lists them, their runs are kept.</summary>
    public static void RegisterScenes(SceneManager scenes, GameLevels levels)
    {
        scenes.World.Font = GameContent.Font;
        GameControls.Give(scenes.World);
        scenes.World.Prefs.DropOutOfRange(SavedTimeRanges.Of(levels));
        SaveTroubleCard.Watch(scenes.World);
        scenes.Register(SceneNames.MainMenu, world => MainMenuScene.Build(world, levels));
        foreach (var level in levels.Timed)
            scenes.Register(level.Scene, world => LevelScene.Build(world, level));
        foreach (var level in levels.Timed)
            scenes.Register(level.ResultsScene!, world => ResultsScene.Build(world, level, levels));
        foreach (var level in levels)
            if (!level.IsTimed) scenes.Register(level.Scene, world => LevelScene.Build(world, level));
        scenes.Register(MyLevelScene.Name, MyLevelScene.Build);
        scenes.Register(MyLevelResultsScene.Name, world => MyLevelResultsScene.Build(world, levels));
        scenes.Register(EditorScene.Name, EditorScene.Build);
        scenes.Register(EditorTestPlayScene.Name, EditorTestPlayScene.Build);
    }
}
