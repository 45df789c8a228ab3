using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The first level: its map, the touch controls and the level's sound manager.</summary>
public static class Level1Scene
{
    public const string Name = "Level1";
    public const string MapFile = "level1.txt";

    public static void Build(GameWorld world)
    {
        GameLayers.Define();
        var sprites = GameContent.Sprites;
        var sounds = GameContent.Sounds;
        SoundManagerPrefab.Create(world, sounds);
        var joystick = LevelControls.Create(world);
        PowerHud.Create(world);
        TimerHud.CreateLevel1(world);
        PauseUi.Create(world);
        new LevelBuilder(world, GameContent.Level(MapFile), LevelPieces.Standard(joystick, sprites, sounds).WithWolvesAndCacti(sprites).WithHousesAndBosses(sprites).WithProps(world, sprites).WithHints(world, sprites)).Build();
    }
}
