using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound;

/// <summary>The game as the launcher and tests see it: its scenes, in build order.</summary>
public static class WellboundGame
{
    public static void RegisterScenes(SceneManager scenes)
    {
        scenes.Register(MainMenuScene.Name, MainMenuScene.Build);
        scenes.Register(PlaygroundScene.Name, PlaygroundScene.Build);
        scenes.Register(Level1Scene.Name, Level1Scene.Build);
    }
}
