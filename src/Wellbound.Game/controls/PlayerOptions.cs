using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Options;

namespace Wellbound.Controls;

/// <summary>
/// What the player chose in the settings, kept apart from the progress (a reset of progress never
/// touches it). Texts hold the dropdowns' choices as the player reads them. The order of the properties
/// is the order of the options file's keys.
/// </summary>
public sealed record PlayerOptions : IEngineOptions
{
    public const string EscapeQuits = "quit";
    public const string EscapePausesAndGoesBack = "pause and back";

    public static readonly string[] EscapeChoices = { EscapeQuits, EscapePausesAndGoesBack };

    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Fullscreen { get; init; }

    /// <summary>The window's place and size when it last closed; none at first, so it opens centred.</summary>
    public int[]? Window { get; init; }

    public bool Hints { get; init; } = true;
    public bool ForgivingJumps { get; init; }
    public string TouchControls { get; init; } = TouchModes.Auto;
    public string Ads { get; init; } = AdModes.StandIn;
    /// <summary>The ghost of the level's best run, raced by the player; on until the player turns it off.</summary>
    public bool Ghost { get; init; } = true;
    public string Escape { get; init; } = EscapeQuits;

    /// <summary>The player's own keys by action (key names); an action left out keeps its defaults.</summary>
    public Dictionary<string, string[]>? Bindings { get; init; }

    /// <summary>The game's options file (no path: in memory), with the game's actions and choices.</summary>
    public static OptionsStore<PlayerOptions> Open(string? path, DebugLog log) => new(path, log, BoundKeys.Actions, Offered);

    /// <summary>The world's options, as the game handed them in when it registered its scenes.</summary>
    public static OptionsStore<PlayerOptions> In(GameWorld world) => world.OptionsAs<PlayerOptions>();

    /// <summary>The game's own choices are ones it offers; a file that holds others is damaged.</summary>
    private static bool Offered(PlayerOptions options) => Array.IndexOf(EscapeChoices, options.Escape) >= 0;
}
