using Wellbound.Platform.Rendering;

namespace Wellbound.Runs;

/// <summary>
/// The ghost's look from how its track moves, as the player's animator picks it from the body: in the air
/// the jump, fast the run, slower the walk, else idle; each cycles its frames at the player's rates.
/// </summary>
public sealed class GhostPoses
{
    /// <summary>Units a second: slower than this stands idle, faster than <see cref="RunFrom"/> runs.</summary>
    public const float WalkFrom = 0.5f;
    public const float RunFrom = 5.5f;

    /// <summary>Rising or falling faster than this is a jump (a walk over a ramp stays a walk).</summary>
    public const float AirborneFrom = 2f;

    private readonly Sprite[] _idle;
    private readonly Sprite[] _walk;
    private readonly Sprite[] _run;
    private readonly Sprite _jump;

    public GhostPoses(SpriteLibrary sprites)
    {
        _idle = [sprites.Get("player_idle_0"), sprites.Get("player_idle_1")];
        _walk = [sprites.Get("player_walk_0"), sprites.Get("player_walk_1"), sprites.Get("player_walk_2"), sprites.Get("player_walk_3")];
        _run = [sprites.Get("player_run_0"), sprites.Get("player_run_1"), sprites.Get("player_run_2"), sprites.Get("player_run_3")];
        _jump = sprites.Get("player_jump");
    }

    /// <summary>The sprite for a ghost moving at (<paramref name="vx"/>, <paramref name="vy"/>) units a second at <paramref name="time"/>.</summary>
    public Sprite At(float vx, float vy, double time)
    {
        if (MathF.Abs(vy) > AirborneFrom) return _jump;
        var speed = MathF.Abs(vx);
        if (speed > RunFrom) return Frame(_run, 12f, time);
        if (speed > WalkFrom) return Frame(_walk, 8f, time);
        return Frame(_idle, 2f, time);
    }

    private static Sprite Frame(Sprite[] frames, float perSecond, double time) => frames[(int)(time * perSecond) % frames.Length];
}
