namespace Wellbound.Bench;

/// <summary>What one headless run through a level measured, per frame unless named otherwise.</summary>
public sealed record LevelFigures(
    string Scene,
    int Frames,
    int Objects,
    double FramesPerSecond,
    double CpuMs,
    double OwnBytes,
    double LibraryBytes,
    int SteadyFrames,
    double SteadyOwnBytes,
    double FloorMs,
    double WallMs)
{
    /// <summary>How many times faster than real time the level runs headless.</summary>
    public double TimesRealTime => FramesPerSecond / 60.0;

    /// <summary>The game's frame as a multiple of the physics library's own step time for the same frame.</summary>
    public double TimesFloor => FloorMs > 0 ? WallMs / FloorMs : 0;

    public override string ToString() =>
        $"{Scene,-9} {Frames,5} frames {Objects,4} objects  {FramesPerSecond,8:F0} frames/s ({TimesRealTime:F0} × real time)  " +
        $"{CpuMs,6:F3} ms CPU  ours {OwnBytes,6:F0} B ({SteadyOwnBytes:F0} B on the {SteadyFrames} steady frames)  " +
        $"library {LibraryBytes,5:F0} B  floor {FloorMs * 1000:F2} µs, frame = {TimesFloor:F2} × floor";
}
