using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>A lightning bolt in a glowing bubble, hovering in its cell, tagged "Power": the player who touches it gains a shot.</summary>
public static class PowerPickup
{
    public const string Name = "Power";
    public const int SpriteOrder = 5;
    public const float Radius = 0.3f;

    /// <summary>Above the middle of its cell, so the bob never brings the orb down onto the floor.</summary>
    public const float Hover = 0.6f;

    /// <summary>Four frames: the bubble bobs a texel up and down while its halo lights up and fades.</summary>
    public const float GlowFramesPerSecond = 4f;

    public static Action<GameWorld, LegendEntry, Vector2> Placer(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState("glow", sprites.Clip("power", GlowFramesPerSecond, true, "power_0", "power_1", "power_2", "power_3"));
        return (world, values, cell) =>
        {
            values.OnlyKeys();
            var power = world.CreateObject(Name);
            power.Tag = PowerScript.PowerTag;
            power.Position = new Vector3(cell.X + 0.5f, cell.Y + Hover, 0f);
            power.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
            power.Add(new SpriteRenderer { Order = SpriteOrder });
            power.Add(new AnimationController { Definition = animator });
        };
    }
}
