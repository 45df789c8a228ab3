using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Enemies.Bosses;

/// <summary>
/// The bomb-dropping boss's legs and bombs. Every physics step it backs away from a player seen close on
/// its left, advances on one seen farther off, rises while its jump ray sees the player, sinks where it
/// finds no ground, and drops a bomb on every step it stands in one of three windows right of
/// <see cref="Target"/>. Each step reads the velocity the previous one set. Rays go left or down in world
/// terms, whatever way the boss faces.
/// </summary>
public class BossScript : Component
{
    public const float SightRange = 10f;
    public const float CloseRange = 5f;
    public const float JumpSightRange = 100f;
    public const float GroundRange = 50f;

    /// <summary>× <see cref="Speed"/> × the step length: the rise while the jump ray sees the player.</summary>
    public const float JumpFactor = 200f;

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Down = new(0f, -1f);

    public PhysicsBody? MyBody;
    public AnimationController? anim;
    public SceneObject? PlayerCheck;
    public SceneObject? PlayerJumpCheck;
    public SceneObject? GroundCheck;
    public bool IsPlayer;
    public LayerMask PlayerLayer;
    public LayerMask GroundLayer;
    public bool IsPlayerClose;
    public bool IsPlayerJump;
    public bool IsGrounded;

    /// <summary>Units a second across the ground, also the base of the rise and the sink.</summary>
    public float Speed = 1f;

    public ObjectTemplate? Bomb;
    public SceneObject? BombPosition;
    public SceneObject? Target;

    protected override void OnCreated()
    {
        MyBody = Get<PhysicsBody>();
        anim = Get<AnimationController>();
    }

    protected override void OnPhysicsStep()
    {
        CheckIfPlayer();
        CheckIfPlayerJump();
        CheckIfGrounded();
        ShootBomb();
    }

    public void CheckIfPlayer()
    {
        var from = Origin(PlayerCheck, nameof(PlayerCheck));
        IsPlayer = Physics.RayCast(from, Left, SightRange, PlayerLayer);
        IsPlayerClose = Physics.RayCast(from, Left, CloseRange, PlayerLayer);
        var body = Body;
        if (IsPlayerClose)
        {
            body.Velocity = new Vector2(Speed, body.Velocity.Y);
        }
        else if (IsPlayer)
        {
            Animator.SetBool("Run", true);
            body.Velocity = new Vector2(-Speed, body.Velocity.Y);
        }
        else
        {
            Animator.SetBool("Run", false);
        }
    }

    public void CheckIfPlayerJump()
    {
        IsPlayerJump = Physics.RayCast(Origin(PlayerJumpCheck, nameof(PlayerJumpCheck)), Left, JumpSightRange, PlayerLayer);
        Animator.SetBool("Jump", IsPlayerJump);
        if (!IsPlayerJump) return;
        var body = Body;
        body.Velocity = new Vector2(body.Velocity.X, Speed * JumpFactor * Clock.FrameTime);
    }

    public void CheckIfGrounded()
    {
        IsGrounded = Physics.RayCast(Origin(GroundCheck, nameof(GroundCheck)), Down, GroundRange, GroundLayer);
        if (IsGrounded) return;
        var body = Body;
        body.Velocity = new Vector2(body.Velocity.X, -Speed);
    }

    public void ShootBomb()
    {
        var tx = Required(Target, nameof(Target)).Position.X;
        var bx = Object.Position.X;
        if (!(InWindow(bx, tx, 9.8f, 10f) || InWindow(bx, tx, 4.8f, 5f) || InWindow(bx, tx, 2.3f, 2.5f))) return;
        Spawn(Required(Bomb, nameof(Bomb)), Required(BombPosition, nameof(BombPosition)).Position);
    }

    private static bool InWindow(float bx, float tx, float near, float far) => tx + near < bx && bx < tx + far;

    private PhysicsBody Body => Required(MyBody, nameof(MyBody));

    private AnimationController Animator => Required(anim, nameof(anim));

    private Vector2 Origin(SceneObject? point, string field)
    {
        var p = Required(point, field).Position;
        return new Vector2(p.X, p.Y);
    }

    private protected T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
