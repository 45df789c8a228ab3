using System.Numerics;
using Wellbound.Level.Props;
using Wellbound.Maps;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Audio;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;

namespace Wellbound.Player;

/// <summary>
/// The player character, its position at its feet: a frictionless body (it would cling to walls
/// otherwise), a box for the legs and trunk and, above it, the head's circle that crouching switches off;
/// the ground check at the soles; sprite, animation and the death sound; the power counter, which writes
/// the level's lives text, the laser that leaves from the hand, the ball thrower and the apple counter,
/// which writes the level's apple text when the level has one (both texts from <see cref="PlayerHud"/>).
/// </summary>
public static class PlayerTemplate
{
    public const string Name = "Player";
    public const string GroundCheckName = "GroundCheckPosition";
    public const string LaserPositionName = "LaserPosition";
    public const string DeathClip = "player_death";
    public const int SpriteOrder = 10;

    /// <summary>× the 0.02 s step: 4 units a second walking, 7 running.</summary>
    public const float DefaultSpeed = 200f;
    public const float DefaultRunSpeed = 350f;

    /// <summary>With this gravity a jump of 13 units a second rises a little over three tiles in half a second.</summary>
    public const float DefaultGravityScale = 2.6f;
    public const float DefaultJumpPower = 13f;

    public static readonly Vector2 BodySize = new(0.5f, 0.75f);
    public const float HeadRadius = 0.28f;
    public const float HeadHeight = 1.02f;
    public const float GroundCheckHeight = 0.02f;

    /// <summary>Just ahead of the hand, so a bolt starts beside the player rather than across it.</summary>
    public static readonly Vector3 LaserPosition = new(0.55f, 0.56f, 0f);

    public static readonly string[] Values = { "speed", "RunSpeed", "JumpPower", "gravityScale" };

    public static ObjectTemplate Create(LegendEntry? values, Joystick joystick, SpriteLibrary sprites, SoundLibrary sounds, PlayerHud hud)
    {
        values?.OnlyKeys(Values);
        var speed = values?.Float("speed", DefaultSpeed) ?? DefaultSpeed;
        var runSpeed = values?.Float("RunSpeed", DefaultRunSpeed) ?? DefaultRunSpeed;
        var jumpPower = values?.Float("JumpPower", DefaultJumpPower) ?? DefaultJumpPower;
        var gravityScale = values?.Float("gravityScale", DefaultGravityScale) ?? DefaultGravityScale;
        var animator = PlayerAnimator.Create(sprites);
        var deathSound = sounds.Get(DeathClip);
        var laser = LaserTemplate.Create(sprites);
        var ball = PokeballTemplate.Create(sprites);
        var splash = SplashTemplate.Create(sprites);
        return new ObjectTemplate(Name, obj =>
        {
            obj.Tag = GameTags.Player;
            obj.Layer = GameLayers.Player;
            obj.Add(new PhysicsBody { GravityScale = gravityScale, FixedRotation = true });
            obj.Add(new CircleCollider { Radius = HeadRadius, Offset = new Vector2(0f, HeadHeight), Material = PhysicsMaterial.Frictionless });
            obj.Add(new BoxCollider { Size = BodySize, Offset = new Vector2(0f, BodySize.Y / 2f), Material = PhysicsMaterial.Frictionless });
            obj.Add(new SpriteRenderer { Order = SpriteOrder });
            obj.Add(new AnimationController { Definition = animator });
            obj.Add(new SoundSource { Clip = deathSound });
            var feet = obj.World.CreateObject(GroundCheckName, obj);
            feet.LocalPosition = new Vector3(0f, GroundCheckHeight, 0f);
            obj.Add(new PlayerMovement
            {
                speed = speed,
                RunSpeed = runSpeed,
                JumpPower = jumpPower,
                GroundCheckPosition = feet,
                Ground = LayerMask.Layer(GameLayers.Ground),
                joystick = joystick,
            });
            obj.Add(new PlayerDead());
            obj.Add(new PlayerSinking { Splash = splash });
            obj.Add(new PlayerHitFlash());
            var power = obj.Add(new PowerScript { HealthText = hud.Lives });
            var hand = obj.World.CreateObject(LaserPositionName, obj);
            hand.LocalPosition = LaserPosition;
            obj.Add(new PlayerLaser { Laser = laser, LaserPosition = hand, PowerScript = power });
            PokeballTemplate.AddThrower(obj, ball);
            obj.Add(new AppleScript { AppleCount = hud.Apples });
        });
    }
}
