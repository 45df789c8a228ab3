using Wellbound.Platform.Time;

namespace Wellbound.Player;

/// <summary>
/// The forgiving-jumps option: a jump pressed up to 0.1 s before landing happens on landing, and one
/// pressed up to 0.1 s after walking off a ledge still jumps. Counted in physics steps, one call a step.
/// </summary>
public sealed class JumpForgiveness
{
    public const float BufferSeconds = 0.1f;
    public const float LedgeGraceSeconds = 0.1f;

    public static readonly int BufferSteps = (int)MathF.Round(BufferSeconds / GameClock.PhysicsStep);
    public static readonly int LedgeGraceSteps = (int)MathF.Round(LedgeGraceSeconds / GameClock.PhysicsStep);

    private const int Long = 1 << 20;

    private int _sincePress = Long;
    private int _sinceGround = Long;

    /// <summary>Whether the player jumps this step. Rising (a jump already under way) is no ledge to forgive.</summary>
    public bool Jumps(bool grounded, bool pressed, float velocityY)
    {
        _sincePress = pressed ? 0 : Math.Min(_sincePress + 1, Long);
        _sinceGround = grounded ? 0 : Math.Min(_sinceGround + 1, Long);
        var footing = grounded || (_sinceGround <= LedgeGraceSteps && velocityY <= 0f);
        if (!footing || _sincePress > BufferSteps) return false;
        _sincePress = Long;
        _sinceGround = Long;
        return true;
    }
}
