namespace Wellbound.Platform.Physics;

/// <summary>
/// The bytes the physics library allocates on the game's thread in the calls we make to it: its steps, and
/// the bodies and fixtures it adds to and takes out of its world (its pools grow the first time). Kept
/// apart from ours for the benchmark and the allocation test.
/// </summary>
internal sealed class LibraryBytes
{
    public long Allocated { get; private set; }

    /// <summary>The thread's count, taken just before a call into the library.</summary>
    public static long Before() => GC.GetAllocatedBytesForCurrentThread();

    /// <summary>Counts what the library allocated since <paramref name="before"/>.</summary>
    public void Since(long before) => Allocated += GC.GetAllocatedBytesForCurrentThread() - before;
}
