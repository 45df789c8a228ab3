using System.Numerics;
using Wellbound.Controls;
using Wellbound.Level.Sound;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;

namespace Wellbound.Player;

/// <summary>
/// Steers the player every physics step: walks or runs by the joystick's band, faces the way it last
/// moved, jumps from the ground on "Jump" and crouches while "Sit" is held, feeding the animation's
/// "Run", "Speed", "Jump" and "Sit". Walk and run speeds are factors of the step length, not units a second.
/// Does nothing while the game is paused, the player is dying or sinking in water. With forgiving jumps on in the options,
/// <see cref="JumpForgiveness"/> decides when a press jumps.
/// </summary>
public sealed class PlayerMovement : Component
{
    public const float WalkBand = 0.2f;
    public const float RunBand = 0.7f;
    public const float GroundRayLength = 0.1f;

    public float speed;
    public float RunSpeed;
    public PhysicsBody? MyBody;
    public AnimationController? anim;
    public float JumpPower = 10f;
    public bool IsGrounded;
    public bool Jumped;
    public SceneObject? GroundCheckPosition;
    public LayerMask Ground;
    public float Direction;
    public Joystick? joystick;

    private static readonly Vector2 Down = new(0f, -1f);

    private readonly JumpForgiveness _forgiveness = new();
    private PlayerSinking? _sinking;

    protected override void OnCreated()
    {
        MyBody = Get<PhysicsBody>();
        anim = Get<AnimationController>();
        _sinking = Get<PlayerSinking>();
    }

    protected override void OnPhysicsStep()
    {
        if (Clock.TimeScale == 0f || ClassWideFlags.Of(World).IsPlayerDead || _sinking is { IsSinking: true }) return;
        PlayerWalk();
        CheckIfGrounded();
        PlayerJump();
        PlayerSit();
    }

    private void PlayerWalk()
    {
        var body = Required(MyBody, nameof(MyBody));
        var animator = Required(anim, nameof(anim));
        var x = Required(joystick, nameof(joystick)).Horizontal;
        var step = Clock.FrameTime;
        var run = false;
        if (x > RunBand)
        {
            Move(body, RunSpeed * step, 1f);
            run = true;
        }
        else if (x >= WalkBand)
        {
            Move(body, speed * step, 1f);
        }
        else if (x > -WalkBand)
        {
            SetHorizontalVelocity(body, 0f);
        }
        else if (x >= -RunBand)
        {
            Move(body, -(speed * step), -1f);
        }
        else
        {
            Move(body, -(RunSpeed * step), -1f);
            run = true;
        }
        animator.SetBool("Run", run);
        animator.SetInteger("Speed", Math.Abs((int)body.Velocity.X));
    }

    private void Move(PhysicsBody body, float velocityX, float direction)
    {
        SetHorizontalVelocity(body, velocityX);
        Direction = direction;
        ChangeDirection(Direction);
    }

    private static void SetHorizontalVelocity(PhysicsBody body, float x) => body.Velocity = new Vector2(x, body.Velocity.Y);

    private void ChangeDirection(float direction)
    {
        var scale = Object.LocalScale;
        Object.LocalScale = new Vector3(direction, scale.Y, scale.Z);
    }

    private void CheckIfGrounded()
    {
        var from = Required(GroundCheckPosition, nameof(GroundCheckPosition)).Position;
        IsGrounded = Physics.RayCast(new Vector2(from.X, from.Y), Down, GroundRayLength, Ground);
        if (IsGrounded && Jumped)
        {
            Jumped = false;
            anim!.SetBool("Jump", false);
        }
    }

    private void PlayerJump()
    {
        var body = MyBody!;
        var pressed = VirtualButtons.WasPressed(GameButtons.Jump);
        var jumps = PlayerOptions.In(World).Current.ForgivingJumps ? _forgiveness.Jumps(IsGrounded, pressed, body.Velocity.Y) : IsGrounded && pressed;
        if (!jumps) return;
        body.Velocity = new Vector2(body.Velocity.X, JumpPower);
        anim!.SetBool("Jump", true);
        Jumped = true;
        Required(World.Instance<SoundManager>(), "SoundManager.Instance").Jump();
    }

    private void PlayerSit()
    {
        var sitting = VirtualButtons.IsHeld(GameButtons.Sit);
        anim!.SetBool("Sit", sitting);
        Required(Get<CircleCollider>(), "its circle collider").Enabled = !sitting;
    }

    private T Required<T>(T? reference, string what) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {what}");
}
