using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Settings;

namespace Wellbound.Platform.Core;

/// <summary>How a world starts: where preferences and options live (none: in memory), the random seed and settings.</summary>
public sealed record WorldOptions
{
    public string? PrefsPath { get; init; }
    public string? OptionsPath { get; init; }
    public int? Seed { get; init; }
    public GameSettings? Settings { get; init; }
    public DebugLog? Log { get; init; }
}
