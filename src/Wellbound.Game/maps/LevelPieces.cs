using System.Numerics;
using Wellbound.Level.Flow;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Player;
using Wellbound.Scenes;

namespace Wellbound.Maps;

/// <summary>The templates every level's legend may use: tiles, water, the loss zone, decor, hazards, power pickups, the well, camera and player.</summary>
public static class LevelPieces
{
    public const int SpikeOrder = 1;
    public const int CloudOrder = -50;
    public const float SpikeHeight = 0.7f;

    /// <summary>
    /// The well is timed by <paramref name="clock"/>; a level without one can place no well. The player writes
    /// its counters into <paramref name="hud"/>'s texts.
    /// </summary>
    public static LevelCatalogue Standard(Joystick joystick, SpriteLibrary sprites, SoundLibrary sounds, LevelClock? clock, PlayerHud hud) => new LevelCatalogue()
        .Solid("Ground", sprites.Get("level_ground"), sprites.Get("level_ground_top"))
        .Solid("Platform", sprites.Get("level_platform"))
        .Solid("Step", sprites.Get("level_step"))
        .Zone("Water", GameLayers.Water, sprites.Get("level_water_top"), (zone, values) =>
        {
            values.OnlyKeys();
            // Only the water below its surface: a player on a bank, or on a cart afloat at water level, is dry.
            var trigger = zone.Get<BoxCollider>()!;
            trigger.Size = new Vector2(trigger.Size.X, trigger.Size.Y - WaterScript.SurfaceDepth);
            trigger.Offset = new Vector2(0f, -WaterScript.SurfaceDepth / 2f);
            zone.Add(new WaterScript());
        })
        .Zone("LossZone", 0, null, (zone, values) =>
        {
            values.OnlyKeys();
            zone.Add(new YouLooseScript());
        })
        .Piece("SpikedBlock", (world, values, cell) => SpikedBlock(world, values, cell, sprites))
        .Piece("Power", PowerPickup.Placer(sprites))
        .Piece(WellPiece.Name, (world, values, cell) => WellPiece.Place(world, values, cell, sprites, clock))
        .Piece("Cloud", (world, values, cell) => Decor(world, values, cell, sprites.Get("level_cloud")))
        .Piece("Camera", (world, values, cell) => LevelCamera.Place(world, values, cell, sprites), once: true)
        .Piece("Player", PlacePlayer(joystick, sprites, sounds, hud), once: true);

    private static Action<GameWorld, LegendEntry, Vector2> PlacePlayer(Joystick joystick, SpriteLibrary sprites, SoundLibrary sounds, PlayerHud hud)
    {
        ObjectTemplate? template = null;
        return (world, values, cell) =>
        {
            template ??= PlayerTemplate.Create(values, joystick, sprites, sounds, hud);
            var player = world.Spawn(template, new Vector3(cell.X + 0.5f, cell.Y, 0f));
            player.Name = PlayerTemplate.Name;
        };
    }

    /// <summary>
    /// A stone block with spikes: it hurts like an enemy, by touch, and stands like a wall. Its collider
    /// stops below the player's head, so running into it is one hit, not one for the head and one for the body.
    /// </summary>
    private static void SpikedBlock(GameWorld world, LegendEntry values, Vector2 cell, SpriteLibrary sprites)
    {
        values.OnlyKeys();
        var block = world.CreateObject("SpikedBlock");
        block.Tag = GameTags.Enemy;
        block.Layer = GameLayers.Enemy;
        block.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f);
        block.Add(new BoxCollider { Size = new Vector2(1f, SpikeHeight), Offset = new Vector2(0f, (SpikeHeight - 1f) / 2f) });
        block.Add(new SpriteRenderer { Sprite = sprites.Get("level_spikes"), Order = SpikeOrder });
    }

    private static void Decor(GameWorld world, LegendEntry values, Vector2 cell, Sprite sprite)
    {
        values.OnlyKeys();
        var decor = world.CreateObject(values.Template);
        decor.Position = new Vector3(cell.X + 0.5f, cell.Y + 0.5f, 0f);
        decor.Add(new SpriteRenderer { Sprite = sprite, Order = CloudOrder });
    }
}
