using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>A small scene to try the controls in: ground, a few boxes and a trigger.</summary>
public static class PlaygroundScene
{
    public static void Build(GameWorld world)
    {
        world.CreateObject("Ground");
    }
}
