using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The wolves and their stones. A wolf has one solid box, tagged "Enemy", that hurts by touch; the laser,
/// a trigger, reports its overlap with that box as a trigger contact, so one laser is one hit and a touch
/// one lost life. Check points are children at the wolf's middle line, where mirroring leaves them put.
/// The thrower's stones leave its raised paw and fall, so they sink into the ground some 4 units on: a
/// player who runs on past it is clear, one who lingers is hit. The kicker's stones roll level along the
/// ground. Stones draw behind the ground, which hides one that has sunk into it.
/// </summary>
public static class WolfTemplates
{
    public const string WalkerName = "Wolf";
    public const string ThrowerName = "StoneWolf";
    public const string KickerName = "WolfKicker";
    public const string StoneName = "Stone";
    public const int WolfOrder = 5;
    public const int StoneOrder = -1;

    public static readonly Vector2 BodySize = new(1.4f, 0.85f);
    public const float LookHeight = 0.45f;
    public const float GroundCheckHeight = 0.05f;
    public static readonly Vector3 ThrowPoint = new(0.8f, 0.95f, 0f);

    /// <summary>The kicker stands on its middle (its sprites' pivot), so it looks from there; it kicks low, at its feet.</summary>
    public const float KickerMiddle = 0.4375f;
    public static readonly Vector3 KickPoint = new(-1f, 0.3f - KickerMiddle, 0f);
    public const float StoneRadius = 0.15f;
    public const float ThrownStoneGravity = 1.5f;

    public static ObjectTemplate Walker(SpriteLibrary sprites, float speed)
    {
        var animator = WolfAnimators.Walker(sprites);
        return new ObjectTemplate(WalkerName, wolf =>
        {
            Body(wolf, animator);
            wolf.Add(new WolfScript
            {
                Speed = speed,
                PlayerCheckPosition = Point(wolf, "PlayerCheckPosition", new Vector3(0f, LookHeight, 0f)),
                PlayerLayer = LayerMask.Layer(GameLayers.Player),
                GroundCheckPosition = Point(wolf, "GroundCheckPosition", new Vector3(0f, GroundCheckHeight, 0f)),
                GroundLayer = LayerMask.Layer(GameLayers.Ground),
            });
            wolf.Add(new WolfGait());
        });
    }

    public static ObjectTemplate Thrower(SpriteLibrary sprites, float speed, float runSpeed, float attackTimer)
    {
        var animator = WolfAnimators.Thrower(sprites);
        var stone = Stone(sprites, StoneScript.DefaultSpeed, ThrownStoneGravity);
        return new ObjectTemplate(ThrowerName, wolf =>
        {
            // Drawn facing right, its throwing side: it starts turned to the left, toward the coming player.
            wolf.LocalScale = new Vector3(-1f, 1f, 1f);
            Body(wolf, animator);
            wolf.Add(new WolfScript2
            {
                PlayerCheck = Point(wolf, "PlayerCheck", new Vector3(0f, LookHeight, 0f)),
                PlayerLayer = LayerMask.Layer(GameLayers.Player),
                Speed = speed,
                RunSpeed = runSpeed,
                ShootPosition = Point(wolf, "ShootPosition", ThrowPoint),
                Stone = stone,
                AttackTimer = attackTimer,
            });
        });
    }

    /// <summary>The kicker faces left, toward the player it watches, and its stones roll that way.</summary>
    public static ObjectTemplate Kicker(SpriteLibrary sprites, float stoneSpeed)
    {
        var animator = WolfAnimators.Kicker(sprites);
        var stone = Stone(sprites, -stoneSpeed, 0f);
        return new ObjectTemplate(KickerName, kicker =>
        {
            kicker.Tag = GameTags.Enemy;
            kicker.Layer = GameLayers.Enemy;
            kicker.Add(new BoxCollider { Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f - KickerMiddle) });
            kicker.Add(new SpriteRenderer { Order = WolfOrder });
            kicker.Add(new AnimationController { Definition = animator });
            kicker.Add(new WolfShoot
            {
                Stone = stone,
                ShootPosition = Point(kicker, "ShootPosition", KickPoint),
                PlayerLayer = LayerMask.Layer(GameLayers.Player),
            });
        });
    }

    public static ObjectTemplate Stone(SpriteLibrary sprites, float speed, float gravityScale)
    {
        var spin = new AnimatorDefinition(StoneName)
            .AddState("StoneSpin", sprites.Clip("stone", 12f, true, "stone_0", "stone_1", "stone_2", "stone_3"));
        return new ObjectTemplate(StoneName, stone =>
        {
            stone.Tag = GameTags.Stone;
            stone.Layer = GameLayers.Enemy;
            stone.Add(new PhysicsBody { GravityScale = gravityScale, FixedRotation = true });
            stone.Add(new CircleCollider { Radius = StoneRadius, IsTrigger = true });
            stone.Add(new SpriteRenderer { Order = StoneOrder });
            stone.Add(new AnimationController { Definition = spin });
            stone.Add(new StoneScript { Speed = speed });
        })
        { Pooled = true };
    }

    private static void Body(SceneObject wolf, AnimatorDefinition animator)
    {
        wolf.Tag = GameTags.Enemy;
        wolf.Layer = GameLayers.Enemy;
        wolf.Add(new PhysicsBody { FixedRotation = true });
        wolf.Add(new BoxCollider { Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f) });
        wolf.Add(new SpriteRenderer { Order = WolfOrder });
        wolf.Add(new AnimationController { Definition = animator });
    }

    private static SceneObject Point(SceneObject parent, string name, Vector3 at)
    {
        var point = parent.World.CreateObject(name, parent);
        point.LocalPosition = at;
        return point;
    }
}
