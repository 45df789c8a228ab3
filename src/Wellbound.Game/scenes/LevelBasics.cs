using Wellbound.Enemies.Bosses;
using Wellbound.Enemies.Cactus;
using Wellbound.Enemies.Houses;
using Wellbound.Enemies.Wolves;
using Wellbound.Level.Ending;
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
/// What every timed level builds before its clock and its map: the level's seed first of all, before
/// anything can draw, and the run's recorder given it; the surviving managers, the ghost of the best run,
/// the physics layers, the sound manager, the touch controls and the lives and shots counters, whose texts
/// the level hands the player through its pieces; and the pieces the road levels share.
/// </summary>
public static class LevelBasics
{
    public static (Joystick Joystick, PlayerHud Hud) Create(GameWorld world, LevelDescription level)
    {
        // However the level was reached (the menu, a results screen, a restart, the countdown running out),
        // it starts with a living player and nothing noted of how it ends.
        ClassWideFlags.Of(world).IsPlayerDead = false;
        RunEndNote.Of(world).LevelStarted(level);
        LevelRunRecorder.Create(world, level, LevelSeed.Start(world.Rng));
        SurvivingManagers.Create(world);
        BestRunGhost.Create(world, level, GameContent.Sprites);
        GameLayers.Define(world.Physics);
        SoundManagerPrefab.Create(world, GameContent.Sounds);
        var joystick = LevelControls.Create(world);
        var hud = PowerHud.Create(world);
        RunEndLine.Create(world);
        world.CreateObject("CardsBelowHud").Add(new Achievements.CardsBelowHud());
        return (joystick, hud);
    }

    public static LevelCatalogue Pieces(Joystick joystick, PlayerHud hud, LevelClock? clock) =>
        LevelPieces.Standard(joystick, GameContent.Sprites, GameContent.Sounds, clock, hud);

    /// <summary>The road levels' pieces: the standard ones, the enemies and the props.</summary>
    public static LevelCatalogue RoadPieces(GameWorld world, Joystick joystick, PlayerHud hud, LevelClock clock)
    {
        var sprites = GameContent.Sprites;
        return Pieces(joystick, hud, clock).WithWolves(sprites).WithCacti(sprites).WithHouses(sprites).WithBosses(sprites).WithProps(world, sprites, hud);
    }
}
