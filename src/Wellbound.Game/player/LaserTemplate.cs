using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// The player's laser bolt, tagged "Laser" for the enemies to react to: a flickering sprite and a trigger
/// on a weightless dynamic body, because a trigger only sees static things (walls, spiked blocks) from a
/// dynamic body.
/// </summary>
public static class LaserTemplate
{
    public const string Name = "Laser";
    public const string Tag = GameTags.Laser;
    public const int SpriteOrder = 12;
    public const float FlickerPerSecond = 16f;

    public static readonly Vector2 ColliderSize = new(0.8f, 0.2f);

    public static ObjectTemplate Create(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState("fly", sprites.Clip("laser", FlickerPerSecond, true, "laser_0", "laser_1"));
        var spark = LaserSparkTemplate.Create(sprites);
        return new ObjectTemplate(Name, obj =>
        {
            obj.Tag = Tag;
            obj.Add(new PhysicsBody { GravityScale = 0f, FixedRotation = true });
            obj.Add(new BoxCollider { Size = ColliderSize, IsTrigger = true });
            obj.Add(new SpriteRenderer { Order = SpriteOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new LaserScript { Spark = spark });
        })
        { Pooled = true };
    }
}
