using Wellbound.Platform.Hosting;

namespace Wellbound.Tests.Fixtures;

/// <summary>
/// What our code allocates in each of a run of frames, the physics library's own bytes left out. A frame
/// that builds an object new, or the frame after it (physics builds the body at its next step), may
/// allocate and is excused; a copy back from its pool is not built, so it is not excused.
/// </summary>
public static class SteadyFrames
{
    /// <summary>The frames (numbered from <paramref name="firstFrame"/>) that allocated while steady, and how many frames were excused.</summary>
    public static (List<string> Allocating, int Excused) Measure(GameHost host, int frames, int firstFrame = 0)
    {
        var world = host.World;
        var allocating = new List<string>();
        var excused = 0;
        var builtBefore = false;
        for (var frame = firstFrame; frame < firstFrame + frames; frame++)
        {
            var objectsBuilt = world.ObjectsBuilt;
            var library = world.Physics.LibraryAllocatedBytes;
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            host.Step(1);
            var ours = GC.GetAllocatedBytesForCurrentThread() - bytes - (world.Physics.LibraryAllocatedBytes - library);
            // Counted as built, so an object built and gone in the same frame counts too.
            var built = world.ObjectsBuilt != objectsBuilt;
            var mayAllocate = built || builtBefore;
            builtBefore = built;
            if (ours == 0) continue;
            if (mayAllocate) excused++;
            else allocating.Add($"frame {frame}: {ours} B");
        }
        return (allocating, excused);
    }
}
