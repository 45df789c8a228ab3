namespace Wellbound.Runs;

/// <summary>
/// What a level run's recorder keeps: each frame's real time, the input each frame applied and the player's
/// track. Its room is made once, for the longest run the board accepts at 60 frames a second, so that a
/// level never grows it mid-play; a level started over takes the room of the run it replaces.
/// </summary>
internal sealed class RunRecording
{
    private const int EventRoom = 4096;
    private static readonly int FrameRoom = (int)(RunLimits.Default.MaxLevelSeconds * 60f);

    public List<float> FrameTimes { get; } = new(FrameRoom);
    public List<RecordedEvent> Events { get; } = new(EventRoom);
    public List<TrackPoint> Track { get; } = new(FrameRoom);

    /// <summary>Emptied for a new run, its room kept.</summary>
    public RunRecording Restarted()
    {
        FrameTimes.Clear();
        Events.Clear();
        Track.Clear();
        return this;
    }
}
