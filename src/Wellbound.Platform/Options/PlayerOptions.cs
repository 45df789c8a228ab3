namespace Wellbound.Platform.Options;

/// <summary>
/// What the player chose in the settings, kept apart from the progress (a reset of progress never
/// touches it). Texts hold the dropdowns' choices as the player reads them.
/// </summary>
public sealed record PlayerOptions
{
    public const string TouchAuto = "auto";
    public const string TouchAlways = "always";
    public const string TouchNever = "never";
    public const string AdsStandIn = "stand-in";
    public const string AdsOff = "off";
    public const string EscapeQuits = "quit";
    public const string EscapePausesAndGoesBack = "pause and back";

    public static readonly string[] TouchChoices = { TouchAuto, TouchAlways, TouchNever };
    public static readonly string[] AdsChoices = { AdsStandIn, AdsOff };
    public static readonly string[] EscapeChoices = { EscapeQuits, EscapePausesAndGoesBack };

    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Fullscreen { get; init; }

    /// <summary>The window's place and size when it last closed; none at first, so it opens centred.</summary>
    public int[]? Window { get; init; }

    public bool Hints { get; init; } = true;
    public bool ForgivingJumps { get; init; }
    public string TouchControls { get; init; } = TouchAuto;
    public string Ads { get; init; } = AdsStandIn;
    /// <summary>The ghost of the level's best run, raced by the player; on until the player turns it off.</summary>
    public bool Ghost { get; init; } = true;
    public string Escape { get; init; } = EscapeQuits;

    /// <summary>The player's own keys by action (key names); an action left out keeps its defaults.</summary>
    public Dictionary<string, string[]>? Bindings { get; init; }
}
