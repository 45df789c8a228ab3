using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Options;

namespace Wellbound.Controls;

/// <summary>
/// What the player chose in the settings, kept apart from the progress (a reset of progress never
/// touches it): the engine's options and the game's own, in one file. Texts hold the dropdowns' choices
/// as the player reads them.
/// </summary>
public sealed record PlayerOptions : EngineOptions
{
    public const string EscapeQuits = "quit";
    public const string EscapePausesAndGoesBack = "pause and back";

    public static readonly string[] EscapeChoices = { EscapeQuits, EscapePausesAndGoesBack };

    public bool Hints { get; init; } = true;
    public bool ForgivingJumps { get; init; }
    /// <summary>The ghost of the level's best run, raced by the player; on until the player turns it off.</summary>
    public bool Ghost { get; init; } = true;
    public string Escape { get; init; } = EscapeQuits;

    /// <summary>The game's options file (no path: in memory), with the game's actions and choices.</summary>
    public static OptionsStore<PlayerOptions> Open(string? path, DebugLog log) =>
        new(path, log, BoundKeys.Actions, Offered, static options => options with { Window = null });

    /// <summary>The world's options, as the game handed them in when it registered its scenes.</summary>
    public static OptionsStore<PlayerOptions> In(GameWorld world) => world.OptionsAs<PlayerOptions>();

    /// <summary>The game's own choices are ones it offers; a file that holds others is damaged.</summary>
    private static bool Offered(PlayerOptions options) => Array.IndexOf(EscapeChoices, options.Escape) >= 0;
}
