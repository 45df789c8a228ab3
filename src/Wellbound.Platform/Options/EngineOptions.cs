using Wellbound.Platform.Ads;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Options;

/// <summary>
/// The options the engine itself follows (sound, window, on-screen controls, advertisements, key
/// bindings), at their defaults. A game keeps its own options in a record built on this one, in the same
/// file; a world follows these until the game hands its record in.
/// </summary>
public record EngineOptions
{
    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Fullscreen { get; init; }

    /// <summary>The window's place and size when it last closed; none at first, so it opens centred.</summary>
    public int[]? Window { get; init; }

    /// <summary>One of <see cref="TouchModes"/>.</summary>
    public string TouchControls { get; init; } = TouchModes.Auto;

    /// <summary>One of <see cref="AdModes"/>.</summary>
    public string Ads { get; init; } = AdModes.StandIn;

    /// <summary>The player's own keys by action (key names); an action left out keeps its defaults.</summary>
    public Dictionary<string, string[]>? Bindings { get; init; }
}
