using Wellbound.FallingItems;
using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Scenes;

/// <summary>
/// A falling-items level: one screen, its map with the spawner and the collector, the counters, the clock
/// timing the run to the well, and the countdown that the catcher on the player runs, which starts the
/// level over when it runs out. The arena fits the view, so the camera holds still.
/// </summary>
public static class FallingItemsScene
{
    public static void Build(GameWorld world, LevelDescription level)
    {
        var (joystick, hud) = LevelBasics.Create(world, level);
        ItemLayers.Define(world.Physics);
        var clock = LevelClock.Create(world, level);
        var (timer, warning) = CountdownHud.Create(world);
        PauseUi.Create(world);
        var pieces = FallingItemPieces.AddTo(LevelBasics.Pieces(joystick, hud, clock), GameContent.Sprites);
        new LevelBuilder(world, GameContent.Level(level.Map), pieces).Build();

        Required(level, world.Find(LevelCamera.Name)?.Get<CameraFollow>(), "a following camera").Enabled = false;
        var player = Required(level, world.Find(PlayerTemplate.Name), "a player");
        player.Add(new SpawnItemsScript { Timer = timer, Warning = warning, RestartScene = level.Scene });
    }

    private static T Required<T>(LevelDescription level, T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"the {level.Scene} map has no {what}");
}
