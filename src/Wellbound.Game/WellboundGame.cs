using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound;

/// <summary>
/// The game as the launcher and tests see it: its scenes, in build order. Registering them gives the
/// world the game's font, buttons, actions and options.
/// </summary>
public static class WellboundGame
{
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.World.Font = GameContent.Font;
        GameControls.Give(scenes.World);
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(Level1Scene.Name, Level1Scene.Build);
        scenes.Register(Level2Scene.Name, Level2Scene.Build);
        scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        scenes.Register(YouWinLevel1Scene.Name, YouWinLevel1Scene.Build);
        scenes.Register(YouWinLevel2Scene.Name, YouWinLevel2Scene.Build);
        scenes.Register(YouWinScene.Name, YouWinScene.Build);
        scenes.Register(PlaygroundScene.Name, PlaygroundScene.Build);
    }
}
