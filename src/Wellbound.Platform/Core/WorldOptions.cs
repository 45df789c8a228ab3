using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Rendering;
using Wellbound.Platform.Settings;

namespace Wellbound.Platform.Core;

/// <summary>How a world starts: where preferences and options live (none: in memory), the random seed, settings and the interface's font.</summary>
public sealed record WorldOptions
{
    public string? PrefsPath { get; init; }
    public string? OptionsPath { get; init; }
    public int? Seed { get; init; }
    public GameSettings? Settings { get; init; }
    public DebugLog? Log { get; init; }

    /// <summary>The font the interface measures its text with (and the window draws it with).</summary>
    public PixelFont? Font { get; init; }
}
