using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Houses;

/// <summary>
/// The two trap houses and what comes out of them. A house stands on its cell, its picture behind the
/// player, and its trigger is a low strip along the ground in front of it: low enough that only the
/// player's trunk crosses it (not the head too, which would count as a second entry), and a jump clears it.
/// The fire house's strip reaches past its right wall over the spot where its near fireballs land, so the
/// first of them to burn out there ends the burst.
/// </summary>
public static class HouseTemplates
{
    public const string GhostHouseName = "GhostHouse";
    public const string FireHouseName = "FireHouse";
    public const string GhostName = "Ghost";
    public const string FireballName = "FireBall";
    public const string GhostPositionName = "GhostPosition";
    public const int HouseOrder = 2;
    public const int FireballOrder = 14;
    public const float ZoneHeight = 0.6f;
    public const float GhostZoneWidth = 2.4f;

    /// <summary>From 1.5 left of the house's centre to 2.5 right of it.</summary>
    public const float FireZoneWidth = 4f;
    public const float FireZoneOffset = 0.5f;

    /// <summary>The attic window, where ghosts appear.</summary>
    public static readonly Vector3 GhostWindow = new(0f, 2.2f, 0f);

    public const float FireballRadius = 0.25f;
    public const float FireballGravity = 0.6f;
    public const float FlickerPerSecond = 6f;

    public static SceneObject GhostHouse(GameWorld world, Vector2 cell, ObjectTemplate ghost, SpriteLibrary sprites)
    {
        var house = House(world, GhostHouseName, cell, GhostZoneWidth, 0f);
        house.Add(new SpriteRenderer { Order = HouseOrder });
        house.Add(new AnimationController { Definition = Flicker(GhostHouseName, sprites, "ghost_house_0", "ghost_house_1") });
        var window = world.CreateObject(GhostPositionName, house);
        window.LocalPosition = GhostWindow;
        house.Add(new House1Script { Ghost = ghost, GhostPosition = window });
        return house;
    }

    public static SceneObject FireHouse(GameWorld world, Vector2 cell, ObjectTemplate fireball, SpriteLibrary sprites)
    {
        var house = House(world, FireHouseName, cell, FireZoneWidth, FireZoneOffset);
        house.Add(new SpriteRenderer { Order = HouseOrder });
        house.Add(new AnimationController { Definition = Flicker(FireHouseName, sprites, "fire_house_0", "fire_house_1") });
        house.Add(new House3Script { FireBalls = fireball });
        return house;
    }

    /// <summary>A falling flame: a trigger on a body that gravity pulls down gently, hurting by its tag.</summary>
    public static ObjectTemplate Fireball(SpriteLibrary sprites)
    {
        var animator = Flicker(FireballName, sprites, "fireball_0", "fireball_1");
        return new ObjectTemplate(FireballName, obj =>
        {
            obj.Tag = GameTags.Enemy;
            obj.Layer = GameLayers.Enemy;
            obj.Add(new PhysicsBody { GravityScale = FireballGravity, FixedRotation = true });
            obj.Add(new CircleCollider { Radius = FireballRadius, IsTrigger = true });
            obj.Add(new SpriteRenderer { Order = FireballOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new FireballScript());
        })
        { Pooled = true };
    }

    private static SceneObject House(GameWorld world, string name, Vector2 cell, float zoneWidth, float zoneOffset)
    {
        var house = world.CreateObject(name);
        house.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        house.Add(new BoxCollider { Size = new Vector2(zoneWidth, ZoneHeight), Offset = new Vector2(zoneOffset, ZoneHeight / 2f), IsTrigger = true });
        return house;
    }

    private static AnimatorDefinition Flicker(string name, SpriteLibrary sprites, params string[] frames) =>
        new AnimatorDefinition(name).AddState("flicker", sprites.Clip(name, FlickerPerSecond, true, frames));
}
