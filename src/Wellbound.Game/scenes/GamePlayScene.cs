using Wellbound.FallingItems;
using Wellbound.Level.Flow;
using Wellbound.Level.Pause;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Player;

namespace Wellbound.Scenes;

/// <summary>
/// The third level, the falling-items level: one screen, its map with the spawner and the collector, the
/// counters, the clock timing the run to the well, and the countdown that the catcher on the player runs.
/// The arena fits the view, so the camera holds still.
/// </summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    public const string MapFile = "gameplay.txt";

    public static void Build(GameWorld world)
    {
        var joystick = LevelBasics.Create(world);
        ItemLayers.Define(world.Physics);
        TimerHud.Create(world);
        var (timer, warning) = CountdownHud.Create(world);
        PauseUi.Create(world);
        var pieces = FallingItemPieces.AddTo(LevelBasics.Pieces(joystick), GameContent.Sprites);
        new LevelBuilder(world, GameContent.Level(MapFile), pieces).Build();

        Required(world.Find(LevelCamera.Name)?.Get<CameraFollow>(), "a following camera").Enabled = false;
        var player = Required(world.Find(PlayerTemplate.Name), "a player");
        player.Add(new SpawnItemsScript { Timer = timer, Warning = warning });
    }

    private static T Required<T>(T? found, string what) where T : class =>
        found ?? throw new InvalidOperationException($"the {Name} map has no {what}");
}
