using System.Diagnostics;
using System.Globalization;

namespace Wellbound.LeaderboardServer.Verified;

/// <summary>How a replayer process is started: in a process group of its own, with its heap capped.</summary>
internal static class ReplayerStart
{
    public const string HeapLimitVariable = "DOTNET_GCHeapHardLimit";

    // Profiling the code to compile it better later costs a re-play about a third of its time, measured on
    // the shipped levels' runs in one-run processes, and buys a kept one nothing it can measure.
    private const string TieredPgoVariable = "DOTNET_TieredPGO";

    public static ProcessStartInfo Info(ReplayerCommand command, long memoryBytes, bool kept, bool withMap = false)
    {
        var (fileName, arguments) = ProcessGroup.Leading(command.FileName,
            kept ? [.. command.Arguments, KeptReplayer.ServeOption] : withMap ? [.. command.Arguments, SingleRunReplay.WithMapOption] : command.Arguments);
        var start = new ProcessStartInfo(fileName)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment[HeapLimitVariable] = memoryBytes.ToString("x", CultureInfo.InvariantCulture);
        start.Environment[TieredPgoVariable] = "0";
        return start;
    }
}
