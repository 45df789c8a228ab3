using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The first scene of the game.</summary>
public static class MainMenuScene
{
    public static void Build(GameWorld world)
    {
        world.CreateObject("MainMenu");
    }
}
