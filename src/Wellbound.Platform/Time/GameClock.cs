namespace Wellbound.Platform.Time;

/// <summary>
/// Game time. The time scale is global and outlives scenes; frame time is the real frame time (capped at
/// a third of a second) times the scale, and reads the physics step length while a step runs.
/// </summary>
public sealed class GameClock
{
    public const float PhysicsStep = 0.02f;
    public const float MaxFrameTime = 1f / 3f;

    private float _timeScale = 1f;
    private double _accumulator;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    public float FrameTime => InPhysicsStep ? PhysicsStep : ScaledFrameTime;
    public float ScaledFrameTime { get; private set; }
    public float RealFrameTime { get; private set; }

    /// <summary>Seconds of game time since the start.</summary>
    public float Now => (float)NowPrecise;
    public double NowPrecise { get; private set; }

    /// <summary>Seconds of real time since the start, unaffected by the time scale.</summary>
    public double RealNow { get; private set; }

    /// <summary>Frames completed before the current one; the first frame is frame 0.</summary>
    public int Frame { get; private set; }

    public bool InPhysicsStep { get; internal set; }

    /// <summary>How much of the next physics step's time has gathered, from 0 to 1: drawing's share between the last two steps.</summary>
    public float StepFraction => (float)Math.Clamp(_accumulator / PhysicsStep, 0.0, 1.0);

    internal void BeginFrame(float realFrameTime)
    {
        RealFrameTime = Math.Clamp(realFrameTime, 0f, MaxFrameTime);
        RealNow += RealFrameTime;
        ScaledFrameTime = RealFrameTime * _timeScale;
        NowPrecise += ScaledFrameTime;
        _accumulator += ScaledFrameTime;
    }

    /// <summary>Takes one physics step's worth of game time if enough has gathered.</summary>
    internal bool TakePhysicsStep()
    {
        // A hair of slack so that 0.02 s of float frame time is not lost to rounding.
        if (_accumulator + 1e-7 < PhysicsStep) return false;
        _accumulator -= PhysicsStep;
        if (_accumulator < 0) _accumulator = 0;
        return true;
    }

    /// <summary>Game time gathered toward the next physics step, under one step; a re-play sets it as the run found it.</summary>
    public double PhysicsLeftover
    {
        get => _accumulator;
        set => _accumulator = double.IsFinite(value) ? Math.Clamp(value, 0, PhysicsStep) : 0;
    }

    internal void EndFrame() => Frame++;
}
