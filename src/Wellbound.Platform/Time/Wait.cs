namespace Wellbound.Platform.Time;

/// <summary>What a timed sequence waits for between its steps: seconds of game time, or one frame.</summary>
public readonly struct Wait
{
    private Wait(float seconds, bool frame)
    {
        SecondsToWait = seconds;
        IsFrame = frame;
    }

    public float SecondsToWait { get; }
    public bool IsFrame { get; }

    public static Wait Seconds(float seconds) => new(seconds, false);
    public static Wait Frame => new(0f, true);
}
