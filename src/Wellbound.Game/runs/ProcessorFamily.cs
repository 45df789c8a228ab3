using System.Runtime.InteropServices;

namespace Wellbound.Runs;

/// <summary>
/// The processor family a run was played on. Floating-point results may differ between families, so a run
/// re-plays exactly only on the family that recorded it.
/// </summary>
public static class ProcessorFamily
{
    public static readonly string Current = RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();
}
