using System.Numerics;
using Wellbound.Platform.Core;

namespace Wellbound.Level.Props;

/// <summary>
/// A platform that slides back and forth about where it starts, over a half range drawn at random when
/// it is made. It moves by its position every frame (not through physics) at <see cref="MoveDirection"/>
/// units a second, and turns once it has passed a turning point, so it overshoots by at most a frame's travel.
/// </summary>
public sealed class MovingPlatform : Component
{
    public const float MinHalfRange = 2.5f;
    public const float MaxHalfRange = 4f;

    public float maxX;
    public float minX;
    public float MoveDirection = 1f;
    public float Var;

    protected override void OnCreated()
    {
        Var = Rng.Range(MinHalfRange, MaxHalfRange);
        var x = Object.Position.X;
        minX = x - Var;
        maxX = x + Var;
    }

    protected override void OnFrame()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + MoveDirection * Clock.FrameTime, p.Y, 0f);
        var x = Object.Position.X;
        if (x > maxX) MoveDirection = -1f;
        else if (x < minX) MoveDirection = 1f;
    }
}
