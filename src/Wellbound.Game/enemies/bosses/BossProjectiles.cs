using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// What the bosses let fly: balls tagged "Enemy" that gravity pulls down. A bomb is a trigger that lies
/// where it meets the ground until its fuse burns down and it bursts; a mace is solid and bounces along
/// until it is gone, harmless once it has struck the player.
/// </summary>
public static class BossProjectiles
{
    public const string BombName = "Bomb";
    public const string MaceName = "Mace";
    public const int SpriteOrder = 9;
    public const float BombRadius = 0.3f;
    public const float MaceRadius = 0.35f;
    public const float MaceBounce = 0.45f;
    public const float SparkPerSecond = 8f;
    public const float SpinPerSecond = 10f;

    public static ObjectTemplate Bomb(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(BombName)
            .AddState("Fuse", sprites.Clip("bomb_fuse", SparkPerSecond, true, "bomb_0", "bomb_1"))
            .AddState(BombFuse.BlastState, sprites.Clip("bomb_blast", 2f / BombFuse.BlastSeconds, false, "bomb_blast_0", "bomb_blast_1"));
        return new ObjectTemplate(BombName, obj =>
        {
            Ball(obj, new CircleCollider { Radius = BombRadius, IsTrigger = true }, animator);
            obj.Add(new BombFuse());
        })
        { Pooled = true };
    }

    public static ObjectTemplate Mace(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(MaceName)
            .AddState("Spin", sprites.Clip("mace_spin", SpinPerSecond, true, "mace_0", "mace_1"));
        return new ObjectTemplate(MaceName, obj =>
        {
            Ball(obj, new CircleCollider { Radius = MaceRadius, Material = new PhysicsMaterial(0.4f, MaceBounce) }, animator);
            obj.Add(new MaceScript());
            obj.Add(new HarmlessAfterTouch());
        })
        { Pooled = true };
    }

    private static void Ball(SceneObject obj, CircleCollider collider, AnimatorDefinition animator)
    {
        obj.Tag = GameTags.Enemy;
        obj.Layer = GameLayers.Enemy;
        obj.Add(new PhysicsBody { FixedRotation = true });
        obj.Add(collider);
        obj.Add(new SpriteRenderer { Order = SpriteOrder });
        obj.Add(new AnimationController { Definition = animator });
    }
}
