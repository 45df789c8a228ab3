using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;

namespace Wellbound.Menus;

/// <summary>
/// The figure that walks to and fro on the menu, turning 5 units either side of where it starts. It
/// starts at <see cref="MoveDirection"/> and, since a turn stores the new direction as the speed, walks at
/// 1 unit a second from its first turn on.
/// </summary>
public sealed class MenuPlayerScript : Component
{
    public const float Reach = 5f;

    public float maxX;
    public float minX;

    /// <summary>Signed speed in world units per second.</summary>
    public float MoveDirection = 2f;

    /// <summary>Looked up for the scene's sake; the walk moves the object itself.</summary>
    public PhysicsBody? MyBody;

    protected override void OnCreated()
    {
        MyBody = Get<PhysicsBody>();
        var x = Object.Position.X;
        minX = x - Reach;
        maxX = x + Reach;
    }

    protected override void OnFrame()
    {
        var position = Object.Position;
        var x = position.X + MoveDirection * Clock.FrameTime;
        Object.Position = new Vector3(x, position.Y, 0f);
        if (x > maxX)
        {
            MoveDirection = -1f;
            ChangeDirection(-1f);
        }
        else if (x < minX)
        {
            MoveDirection = 1f;
            ChangeDirection(1f);
        }
    }

    public void ChangeDirection(float Direction) =>
        Object.LocalScale = new Vector3(Direction, Object.LocalScale.Y, 0f);
}
