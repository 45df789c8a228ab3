using System.Numerics;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Time;

namespace Wellbound.Enemies.Wolves;

/// <summary>
/// The walking wolf: while it sees the player within 10 units on its left and has ground under it, it
/// walks at <see cref="Speed"/> units a second, otherwise physics has it. It paces between its start and
/// <see cref="MinX"/>, 6 units to the left, and turns early at an edge or a wall ahead (see
/// <see cref="CheckDirection"/>). A positive x scale shows it walking left. A laser starts its dying,
/// 1.5 seconds in which it goes on walking, harmless.
/// </summary>
public sealed class WolfScript : Component, ILaserTarget
{
    public const float PlayerRayLength = 10f;
    public const float GroundRayLength = 0.2f;
    public const float PatrolLength = 6f;
    public const float DyingSeconds = 1.5f;
    public const float DefaultSpeed = 3f;

    public PhysicsBody? MyBody;
    public AnimationController? Anim;
    public float Speed = DefaultSpeed;
    public SceneObject? PlayerCheckPosition;
    public LayerMask PlayerLayer;
    public bool Isplayer;
    /// <summary>Whether it had ground under it when it last looked, which it does only while it sees the player.</summary>
    public bool Isgrounded;
    public SceneObject? GroundCheckPosition;
    public LayerMask GroundLayer;
    public bool MoveLeft;
    public float MinX;

    /// <summary>How far ahead of the ground check, in the walking direction, ground must go on.</summary>
    public float EdgeLookAhead = 0.8f;

    /// <summary>How far ahead of the ground check a wall turns the wolf, looked for at <see cref="WallCheckHeight"/>.</summary>
    public float WallLookAhead = 0.85f;

    public float WallCheckHeight = 0.4f;

    private SceneObject? _killer;

    public bool HurtByLaser(SceneObject laser) => _killer is null || _killer == laser;

    private static readonly Vector2 Left = new(-1f, 0f);
    private static readonly Vector2 Right = new(1f, 0f);
    private static readonly Vector2 Down = new(0f, -1f);

    protected override void OnCreated()
    {
        LaserTargets.Enlist(this, this);
        MyBody = Get<PhysicsBody>();
        Anim = Get<AnimationController>();
        MoveLeft = true;
        _killer = null;
        MinX = Object.Position.X - PatrolLength;
    }

    protected override void OnDisabled() => LaserTargets.Leave(this);

    protected override void OnFrame()
    {
        Isplayer = Physics.RayCast(Origin(PlayerCheckPosition, nameof(PlayerCheckPosition)), Left, PlayerRayLength, PlayerLayer);
        WolfMovement();
    }

    protected override void OnTriggerBegin(Collider other)
    {
        if (other.Object.Tag != GameTags.Laser) return;
        Required(Anim, nameof(Anim)).Play(WolfDeathStates.Draw(Rng));
        StartSequence(nameof(WolfDied));
        _killer ??= other.Object;
        DyingEnemy.Disarm(Object);
    }

    public IEnumerator<Wait> WolfDied() => World.Sequences.WaitThenDestroy(DyingSeconds, this);

    public void WolfMovement()
    {
        // Only a wolf that sees the player may walk, so only one that does looks for ground.
        if (!Isplayer) return;
        var feet = Origin(GroundCheckPosition, nameof(GroundCheckPosition));
        Isgrounded = Physics.RayCast(feet, Down, GroundRayLength, GroundLayer);
        if (!Isgrounded) return;
        var body = Required(MyBody, nameof(MyBody));
        body.Velocity = new Vector2(MoveLeft ? -Speed : Speed, body.Velocity.Y);
        CheckDirection();
    }

    /// <summary>
    /// Turns at either end of the patrol, <see cref="MinX"/> on the left and its starting x on the right,
    /// and wherever the way ahead has no ground or a wall, so it never walks off a ledge nor pushes at a
    /// wall. Each test looks only the way it walks, so a turn is never undone on the next frame.
    /// </summary>
    public void CheckDirection()
    {
        var x = Object.Position.X;
        var atEnd = MoveLeft ? x <= MinX : x >= MinX + PatrolLength;
        if (atEnd || BlockedAhead()) ChangeDirection();
    }

    public void ChangeDirection()
    {
        MoveLeft = !MoveLeft;
        var scale = Object.LocalScale;
        var x = MathF.Abs(scale.X);
        Object.LocalScale = new Vector3(MoveLeft ? x : -x, scale.Y, scale.Z);
    }

    private bool BlockedAhead()
    {
        var feet = Origin(GroundCheckPosition, nameof(GroundCheckPosition));
        var way = MoveLeft ? -1f : 1f;
        var noGround = !Physics.RayCast(feet + new Vector2(way * EdgeLookAhead, 0f), Down, GroundRayLength, GroundLayer);
        var wall = Physics.RayCast(feet + new Vector2(0f, WallCheckHeight), MoveLeft ? Left : Right, WallLookAhead, GroundLayer);
        return noGround || wall;
    }

    private Vector2 Origin(SceneObject? point, string field)
    {
        var p = Required(point, field).Position;
        return new Vector2(p.X, p.Y);
    }

    private T Required<T>(T? reference, string field) where T : class =>
        reference ?? throw new InvalidOperationException($"{this} has nothing in {field}");
}
