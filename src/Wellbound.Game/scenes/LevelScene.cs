/*
 * Hands the world and the level's description to the one builder that matches its Kind.
 */
using Wellbound.Maps;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>Builds a level's scene from its description, as its kind asks.</summary>
public static class LevelScene
{
    public static void Build(GameWorld world, LevelDescription level)
    {
        switch (level.Kind)
        {
            case LevelKind.Road:
                RoadLevelScene.Build(world, level);
                break;
            case LevelKind.FallingItems:
                FallingItemsScene.Build(world, level);
                break;
            case LevelKind.Playground:
                PlaygroundScene.Build(world, level);
                break;
            default:
                // A kind without a case above stops the load here with the scene's name, so a new
                // LevelKind needs its own case.
                throw new InvalidOperationException($"level {level.Scene} is of no kind this game builds");
        }
    }
}
