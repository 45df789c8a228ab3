using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Enemies.Cactus;

/// <summary>
/// The cactus: a trigger tagged "Enemy" that costs a life to walk through. A cactus placed on the map
/// stands swaying; what it sprouts is the sprouting cactus, which grows out of the ground first and
/// sprouts more of itself when it is shot in turn.
/// </summary>
public static class CactusTemplate
{
    public const string Name = "Cactus";
    public const string Idle = "CactusIdle";
    public const string Sprout = "CactusSprout";
    public const int Order = 4;

    public static readonly Vector2 ColliderSize = new(0.7f, 1.3f);

    /// <summary>The cactus a map places, and through it the sprouting one.</summary>
    public static ObjectTemplate Create(SpriteLibrary sprites)
    {
        var sprouting = Sprouting(sprites);
        return Build(Animator(sprites, Idle), () => sprouting);
    }

    public static ObjectTemplate Sprouting(SpriteLibrary sprites)
    {
        ObjectTemplate? self = null;
        self = Build(Animator(sprites, Sprout), () => self!);
        return self;
    }

    private static ObjectTemplate Build(AnimatorDefinition animator, Func<ObjectTemplate> sprouts) => new(Name, cactus =>
    {
        cactus.Tag = GameTags.Enemy;
        cactus.Layer = GameLayers.Enemy;
        cactus.Add(new BoxCollider { Size = ColliderSize, Offset = new Vector2(0f, ColliderSize.Y / 2f), IsTrigger = true });
        cactus.Add(new SpriteRenderer { Order = Order });
        cactus.Add(new AnimationController { Definition = animator });
        cactus.Add(new CactusScript { Cactus = sprouts() });
    });

    private static AnimatorDefinition Animator(SpriteLibrary sprites, string first)
    {
        var d = new AnimatorDefinition(Name)
            .AddState(Idle, sprites.Clip("cactus_idle", 1.5f, true, "cactus_idle_0", "cactus_idle_1"))
            .AddState(Sprout, sprites.Clip("cactus_sprout", 10f, false, "cactus_sprout_0", "cactus_sprout_1", "cactus_sprout_2"));
        d.DefaultState = first;
        d.AddTransition(Sprout, Idle).AfterExitTime();
        return d;
    }
}
