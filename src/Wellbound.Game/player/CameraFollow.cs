using System.Numerics;
using Wellbound.Platform;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Player;

/// <summary>
/// Scrolls the level's camera with the player, rightwards only: while the player is level with or ahead
/// of the camera, the camera glides toward the player's x with critically damped smoothing; when the
/// player falls behind, it holds still. Its height never changes.
/// </summary>
public sealed class CameraFollow : Component
{
    public const float ColliderHeight = 12f;

    public float CameraSpeed = 0.3f;
    public SceneObject? Target;
    public Vector3 CurrentVelocity;
    public float OffsetZ;
    public bool FollowsPlayer;

    protected override void OnCreated()
    {
        var camera = World.MainCamera ?? throw new InvalidOperationException($"{this} finds no main camera to size its collider by");
        var width = 2f * camera.Aspect * camera.OrthographicSize;
        var box = Get<BoxCollider>() ?? throw new InvalidOperationException($"{this} needs a box collider on its object");
        box.Size = new Vector2(width, ColliderHeight);
    }

    protected override void OnFirstFrame()
    {
        Target = FindWithTag(GameTags.Player);
        FollowsPlayer = true;
        if (Target is not null) OffsetZ = Object.Position.Z - Target.Position.Z;
    }

    protected override void OnPhysicsStep()
    {
        // Without a player to follow the scene is authored wrong; the camera simply stays.
        if (!FollowsPlayer || Target is null) return;
        var c = Object.Position;
        var t = Target.Position;
        var goal = new Vector3(t.X, t.Y, t.Z + OffsetZ);
        if (c.X > goal.X) return;
        var s = Smoothing.Smooth(c, goal, ref CurrentVelocity, CameraSpeed, Clock.FrameTime);
        Object.Position = new Vector3(s.X, c.Y, s.Z);
    }
}
