using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The results screen of the player's level chosen last: a results screen as any level's, of its description.</summary>
public static class MyLevelResultsScene
{
    public const string Name = CustomLevel.ResultsScene;

    public static void Build(GameWorld world, GameLevels levels)
    {
        if (MyLevelChoice.Of(world) is not { } level)
        {
            world.Log.Error($"{Name} was loaded with no level of the player's chosen; back to the menu");
            world.Scenes.Load(SceneNames.MainMenu);
            return;
        }
        ResultsScene.Build(world, level.Description, levels);
    }
}
