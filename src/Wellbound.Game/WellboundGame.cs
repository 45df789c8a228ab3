using Wellbound.Level.Flow;
using Wellbound.Managers;
using Wellbound.Platform.Core;
using Wellbound.Scenes;

namespace Wellbound;

/// <summary>
/// The game as the launcher and tests see it: its scenes, in build order. Registering them starts a new
/// game, with the class-wide flags cleared, the game's font given to the world, stored times out of range
/// left out, and a card that tells the player while progress cannot be saved.
/// </summary>
public static class WellboundGame
{
    public static void RegisterScenes(SceneManager scenes)
    {
        ClassWideFlags.Clear();
        scenes.World.Font = GameContent.Font;
        scenes.World.Prefs.DropOutOfRange(SavedTimeRanges.All);
        SaveTroubleCard.Watch(scenes.World);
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
