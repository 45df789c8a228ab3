using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Cactus;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.Level.Flow;
using Wellbound.Level.Props;
using Wellbound.Level.Sound;
using Wellbound.Managers;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Player;
using Wellbound.Runs;

namespace Wellbound.Scenes;

/// <summary>
/// What every timed level builds before its clock and its map: the run's recorder first of all, as it
/// reseeds the level's randomness, the surviving managers, the ghost of the best run, the physics layers,
/// the sound manager, the touch controls and the lives and shots counters (the player picks those up when
/// the map places it); and the pieces the road levels share.
/// </summary>
public static class LevelBasics
{
    public static Joystick Create(GameWorld world, LevelDescription level)
    {
        LevelRunRecorder.Create(world, level, LevelSeed.Start(world.Rng));
        SurvivingManagers.Create(world);
        BestRunGhost.Create(world, level, GameContent.Sprites);
        GameLayers.Define(world.Physics);
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var joystick = LevelControls.Create(world);
        PowerHud.Create(world);
        return joystick;
    }

    public static LevelCatalogue Pieces(Joystick joystick, LevelClock? clock) =>
        LevelPieces.Standard(joystick, GameContent.Sprites, GameContent.Sounds, clock);

    /// <summary>The road levels' pieces: the standard ones, the enemies and the props.</summary>
    public static LevelCatalogue RoadPieces(GameWorld world, Joystick joystick, LevelClock clock)
    {
        var sprites = GameContent.Sprites;
        return Pieces(joystick, clock).WithWolves(sprites).WithCacti(sprites).WithHouses(sprites).WithBosses(sprites).WithProps(world, sprites);
    }
}
