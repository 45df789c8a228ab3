using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The two bosses, each standing on its cell and facing left, where the player comes from. The solid
/// hide is on a child tagged "Enemy", so the player bumps into it and pays for the touch; the laser
/// trigger sits inside it on the boss itself, out of the player's reach, so a touch is never counted
/// twice and every laser reaches the damage handler once; the hide hurts once, the bombs and maces each
/// on their own. The check points: the player rays at shin height from the front edge; the jump ray
/// above the head of a player standing level with the boss, so only a jump crosses it; the ground ray
/// from the soles.
/// </summary>
public static class BossTemplates
{
    public const string BombBossName = "Boss";
    public const string MaceBossName = "Boss2";
    public const string HideName = "Hide";
    public const int SpriteOrder = 8;
    public const float Mass = 20f;

    public static readonly Vector2 HideSize = new(2f, 2.5f);
    public static readonly Vector2 LaserTriggerSize = new(1.2f, 1.8f);
    public const float LaserTriggerBottom = 0.3f;

    public static readonly Vector3 PlayerCheck = new(-1.1f, 0.5f, 0f);
    public static readonly Vector3 PlayerJumpCheck = new(-1.1f, 1.9f, 0f);
    public static readonly Vector3 GroundCheck = new(0f, 0.05f, 0f);

    /// <summary>The bomb in the boss's hand, just clear of its hide.</summary>
    public static readonly Vector3 BombPosition = new(-1.35f, 0.9f, 0f);

    /// <summary>The raised fist with the mace, just clear of its hide.</summary>
    public static readonly Vector3 MacePosition = new(-1.45f, 2.2f, 0f);

    public static SceneObject BombBoss(GameWorld world, Vector2 cell, BossDamageScript boss, ObjectTemplate bomb, SpriteLibrary sprites)
    {
        var obj = Body(world, BombBossName, cell, BossAnimators.BombBoss(sprites));
        boss.PlayerCheck = Point(world, obj, nameof(BossScript.PlayerCheck), PlayerCheck);
        boss.PlayerJumpCheck = Point(world, obj, nameof(BossScript.PlayerJumpCheck), PlayerJumpCheck);
        boss.GroundCheck = Point(world, obj, nameof(BossScript.GroundCheck), GroundCheck);
        boss.BombPosition = Point(world, obj, nameof(BossScript.BombPosition), BombPosition);
        boss.PlayerLayer = LayerMask.Layer(GameLayers.Player);
        boss.GroundLayer = LayerMask.Layer(GameLayers.Ground);
        boss.Bomb = bomb;
        obj.Add(boss);
        obj.Add(new BossTargetLink());
        return obj;
    }

    public static SceneObject MaceBoss(GameWorld world, Vector2 cell, BossScript2 boss, ObjectTemplate mace, SpriteLibrary sprites)
    {
        var obj = Body(world, MaceBossName, cell, BossAnimators.MaceBoss(sprites));
        boss.PlayerCheck = Point(world, obj, nameof(BossScript2.PlayerCheck), PlayerCheck);
        boss.GroundCheck = Point(world, obj, nameof(BossScript2.GroundCheck), GroundCheck);
        boss.MacePosition = Point(world, obj, nameof(BossScript2.MacePosition), MacePosition);
        boss.PlayerLayer = LayerMask.Layer(GameLayers.Player);
        boss.GroundLayer = LayerMask.Layer(GameLayers.Ground);
        boss.Mace = mace;
        obj.Add(boss);
        return obj;
    }

    private static SceneObject Body(GameWorld world, string name, Vector2 cell, AnimatorDefinition animator)
    {
        var obj = world.CreateObject(name);
        obj.Tag = GameTags.Enemy;
        obj.Layer = GameLayers.Enemy;
        obj.Position = new Vector3(cell.X + 0.5f, cell.Y, 0f);
        obj.Add(new PhysicsBody { FixedRotation = true, Mass = Mass });
        obj.Add(new BoxCollider
        {
            Size = LaserTriggerSize,
            Offset = new Vector2(0f, LaserTriggerBottom + LaserTriggerSize.Y / 2f),
            IsTrigger = true,
        });
        obj.Add(new SpriteRenderer { Order = SpriteOrder });
        obj.Add(new AnimationController { Definition = animator });
        var hide = world.CreateObject(HideName, obj);
        hide.Tag = GameTags.Enemy;
        hide.Layer = GameLayers.Enemy;
        hide.Add(new BoxCollider { Size = HideSize, Offset = new Vector2(0f, HideSize.Y / 2f) });
        // A boss that backs off and hops about meets a player again and again: its bump costs one life.
        hide.Add(new HarmlessAfterTouch());
        return obj;
    }

    private static SceneObject Point(GameWorld world, SceneObject boss, string name, Vector3 at)
    {
        var point = world.CreateObject(name, boss);
        point.LocalPosition = at;
        return point;
    }
}
