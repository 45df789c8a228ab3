using Wellbound.Platform.Core;

namespace Wellbound.Scenes;

/// <summary>The second level: its map, the touch controls, the counters, the clock with a countdown to beat, and the sound manager.</summary>
public static class Level2Scene
{
    public const string Name = "Level2";
    public const string MapFile = "level2.txt";

    /// <summary>A par for the run: a clean one reaches the well with a quarter of it to spare.</summary>
    public const float CountdownStart = 60f;

    public static void Build(GameWorld world)
    {
        GameLayers.Define();
        var sprites = GameContent.Sprites;
        var sounds = GameContent.Sounds;
        SoundManagerPrefab.Create(world, sounds);
        var joystick = LevelControls.Create(world);
        PowerHud.Create(world);
        TimerHud.Create(world);
        TimerHud.AddCountdown(world, CountdownStart);
        PauseUi.Create(world);
        new LevelBuilder(world, GameContent.Level(MapFile), LevelPieces.Standard(joystick, sprites, sounds).WithWolvesAndCacti(sprites).WithHousesAndBosses(sprites).WithProps(world, sprites)).Build();
    }
}
