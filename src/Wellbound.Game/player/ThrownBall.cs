using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// What both balls share: they fly straight and level at <see cref="speed"/> units a second (its sign is
/// the direction), moved by position, and <see cref="DisablePokeBall"/> destroys them when its countdown
/// runs out; each ball starts that countdown anew every physics step, so the first to finish ends it.
/// </summary>
public abstract class ThrownBall : Component
{
    public float speed = 10f;

    public float Speed
    {
        get => speed;
        set => speed = value;
    }

    /// <summary>Seconds from a step's countdown start to the ball's end.</summary>
    protected abstract float Life { get; }

    // Restarted on every step: a reusable wait-then-destroy, so that the restarts allocate nothing.
    public IEnumerator<Wait> DisablePokeBall() => World.Sequences.WaitThenDestroy(Life, this);

    protected void Move()
    {
        var p = Object.Position;
        Object.Position = new Vector3(p.X + speed * Clock.FrameTime, p.Y, p.Z);
    }
}
