using Wellbound.Controls;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Level.Pause;

/// <summary>
/// The restart key (R by default) starts the running level over, for players who chase a time: the scene loads again as the falling
/// items' countdown restarts it, with no ad asked for and the lives left as they are. It does nothing
/// while anything holds the level (a panel's frozen time, the player's death, a load already asked for).
/// </summary>
public sealed class RestartKey : Component
{
    protected override void OnFrame()
    {
        if (!World.Options.Keys.WentDown(Input, BoundKeys.Restart) || Clock.TimeScale != 1f || ClassWideFlags.Of(World).IsPlayerDead || Scenes.LoadPending) return;
        Scenes.Load(Scenes.Current);
    }
}
