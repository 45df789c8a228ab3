using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Houses;

/// <summary>
/// The ghost: a trigger tagged "Enemy" on a weightless body, so it floats through walls yet meets lasers.
/// Its code sets its x scale to ±2 to face, so the picture hangs on a child at half that width and keeps
/// the game's texel size; the position is the tail's tip, which the chase brings to the player's feet.
/// </summary>
public static class GhostTemplate
{
    public const string Name = "Ghost";
    public const string PictureName = "GhostPicture";
    public const string FloatState = "GhostFloat";
    public const int SpriteOrder = 15;
    public const float FloatFramesPerSecond = 3f;

    /// <summary>In the ghost's own units; its x scale of 2 doubles the width in the world.</summary>
    public static readonly Vector2 ColliderSize = new(0.3f, 0.9f);

    /// <summary>The collider starts a little above the tail's tip, so a ghost at the player's feet still meets a laser from the hand.</summary>
    public const float ColliderBottom = 0.1f;

    public static ObjectTemplate Create(SpriteLibrary sprites, float speed)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState(FloatState, sprites.Clip("ghost_float", FloatFramesPerSecond, true, "ghost_float_0", "ghost_float_1"))
            .AddState(GhostScript.DieState, sprites.Clip("ghost_die", 3f / GhostScript.DieSeconds, false, "ghost_die_0", "ghost_die_1", "ghost_die_2"));
        return new ObjectTemplate(Name, obj =>
        {
            obj.Tag = GameTags.Enemy;
            obj.Layer = GameLayers.Enemy;
            obj.LocalScale = new Vector3(GhostScript.FacingScale, 1f, 1f);
            obj.Add(new PhysicsBody { GravityScale = 0f, FixedRotation = true });
            obj.Add(new BoxCollider { Size = ColliderSize, Offset = new Vector2(0f, ColliderBottom + ColliderSize.Y / 2f), IsTrigger = true });
            var picture = obj.World.CreateObject(PictureName, obj);
            picture.LocalScale = new Vector3(1f / GhostScript.FacingScale, 1f, 1f);
            picture.Add(new SpriteRenderer { Order = SpriteOrder });
            picture.Add(new AnimationController { Definition = animator });
            obj.Add(new GhostScript { Speed = speed });
            obj.Add(new HarmlessAfterTouch());
        })
        { Pooled = true };
    }
}
