using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;

namespace Wellbound.Player;

/// <summary>
/// The ball the player throws: a spinning red-and-white ball on a weightless dynamic body with a small
/// trigger, so it passes through everything and nothing reacts to it.
/// </summary>
public static class PokeballTemplate
{
    public const string Name = "PokeBall";
    public const string PositionName = "PokeBallPosition";
    public const int SpriteOrder = 12;
    public const float Radius = 0.2f;
    public const float SpinFramesPerSecond = 12f;

    /// <summary>Where balls leave the player: from the hand, a little above the laser's line.</summary>
    public static readonly Vector3 Hand = new(0.45f, 0.7f, 0f);

    public static ObjectTemplate Create(SpriteLibrary sprites)
    {
        var animator = new AnimatorDefinition(Name)
            .AddState("spin", sprites.Clip("ball_spin", SpinFramesPerSecond, true, "ball_0", "ball_1", "ball_2", "ball_3"));
        return new ObjectTemplate(Name, obj =>
        {
            obj.Add(new PhysicsBody { GravityScale = 0f, FixedRotation = true });
            obj.Add(new CircleCollider { Radius = Radius, IsTrigger = true });
            obj.Add(new SpriteRenderer { Order = SpriteOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new PokeballScript());
        });
    }

    /// <summary>Gives the player its thrower and the point balls leave from.</summary>
    public static void AddThrower(SceneObject player, ObjectTemplate ball)
    {
        var hand = player.World.CreateObject(PositionName, player);
        hand.LocalPosition = Hand;
        player.Add(new PlayerPokeball { PokeBall = ball, PokeBallPosition = hand });
    }
}
