using Wellbound.Platform.Core;

namespace Wellbound.Controls;

/// <summary>
/// What the game hands a world before its scenes run: its virtual buttons, its actions and options (read
/// from the world's options file), and the object a testing warp moves: the player.
/// </summary>
public static class GameControls
{
    public static void Give(GameWorld world)
    {
        world.Input.Buttons.Define(GameButtons.Names);
        world.UseOptions(PlayerOptions.Open);
        world.WarpTarget = static w => w.FindWithTag(GameTags.Player);
    }
}
