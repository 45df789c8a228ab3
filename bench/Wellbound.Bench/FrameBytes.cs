using Wellbound.Platform.Core;

namespace Wellbound.Bench;

/// <summary>
/// Our bytes per frame on this thread, the physics library's own (as the world reports them) left out:
/// over every frame, over the steady frames (no object built new in the frame or the one before, as in
/// the allocation test: physics builds a new object's body at its next step; a copy back from its pool
/// is not new), and over the steady frames of the late stretch.
/// </summary>
public sealed class FrameBytes(GameWorld world)
{
    private long _before;
    private long _libraryBefore;
    private int _built;
    private bool _quietBefore;

    public int Frames { get; private set; }
    public long Bytes { get; private set; }
    public int SteadyFrames { get; private set; }
    public long SteadyBytes { get; private set; }
    public int LateSteadyFrames { get; private set; }
    public long LateSteadyBytes { get; private set; }

    /// <summary>The most any one steady frame allocated, and how many allocated at all.</summary>
    public long MostSteady { get; private set; }
    public int AllocatingSteady { get; private set; }

    public void Begin()
    {
        _built = world.ObjectsBuilt;
        _libraryBefore = world.Physics.LibraryAllocatedBytes;
        _before = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End(bool late)
    {
        var ours = GC.GetAllocatedBytesForCurrentThread() - _before - (world.Physics.LibraryAllocatedBytes - _libraryBefore);
        Frames++;
        Bytes += ours;
        var quiet = world.ObjectsBuilt == _built;
        var steady = quiet && _quietBefore;
        _quietBefore = quiet;
        if (!steady) return;
        SteadyFrames++;
        SteadyBytes += ours;
        MostSteady = Math.Max(MostSteady, ours);
        if (ours != 0) AllocatingSteady++;
        if (!late) return;
        LateSteadyFrames++;
        LateSteadyBytes += ours;
    }

    public override string ToString() =>
        $"ours {Per(Bytes, Frames):F0} B/frame over {Frames} frames, {Per(SteadyBytes, SteadyFrames):F0} B on the {SteadyFrames} steady frames " +
        $"({AllocatingSteady} of them allocating, at most {MostSteady} B), {Per(LateSteadyBytes, LateSteadyFrames):F0} B on the {LateSteadyFrames} steady frames after 60 s";

    private static double Per(long bytes, int frames) => frames == 0 ? 0 : (double)bytes / frames;
}
