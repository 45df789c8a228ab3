using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound;

/// <summary>
/// The game as the launcher and tests see it: its scenes, in build order. Registering them starts a new
/// game, with the class-wide flags cleared and the game's font given to the world.
/// </summary>
public static class WellboundGame
{
    public static void RegisterScenes(SceneManager scenes)
    {
        ClassWideFlags.Clear();
        scenes.World.Font = GameContent.Font;
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(Level1Scene.Name, Level1Scene.Build);
        scenes.Register(Level2Scene.Name, Level2Scene.Build);
        scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        scenes.Register(YouWinLevel1Scene.Name, YouWinLevel1Scene.Build);
        scenes.Register(YouWinLevel2Scene.Name, YouWinLevel2Scene.Build);
        scenes.Register(YouWinScene.Name, YouWinScene.Build);
        scenes.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        scenes.Register(EditorScene.Name, EditorScene.Build);
        scenes.Register(EditorTestPlayScene.Name, EditorTestPlayScene.Build);
    }
}
