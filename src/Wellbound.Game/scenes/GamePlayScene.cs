using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The third level as it stands for now: a short field with its well, the counters and the clock.</summary>
public static class GamePlayScene
{
    public const string Name = "GamePlay";
    public const string MapFile = "gameplay.txt";

    public static void Build(GameWorld world)
    {
        GameLayers.Define();
        var sprites = GameContent.Sprites;
        var sounds = GameContent.Sounds;
        SoundManagerPrefab.Create(world, sounds);
        var joystick = LevelControls.Create(world);
        PowerHud.Create(world);
        TimerHud.Create(world);
        new LevelBuilder(world, GameContent.Level(MapFile), LevelPieces.Standard(joystick, sprites, sounds)).Build();
    }
}
