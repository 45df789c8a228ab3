/*
 * Carries one scene's averaged figures; LibraryBytesPerFrame is a part of BytesPerFrame, so the
 * difference is what the rest of the code allocated.
 */
namespace Wellbound.Bench;

public sealed record BenchResult(string Label, int Objects, double FramesPerSecond, double CpuMsPerFrame, double BytesPerFrame, double LibraryBytesPerFrame)
{
    public double OwnBytesPerFrame => BytesPerFrame - LibraryBytesPerFrame;

    public override string ToString() =>
        $"{Label,-34} {Objects,5} objects  {FramesPerSecond,10:F0} frames/s  {CpuMsPerFrame,7:F3} ms CPU/frame  {BytesPerFrame,8:F0} B/frame ({LibraryBytesPerFrame:F0} in the physics library, {OwnBytesPerFrame:F0} ours)";
}
