namespace Wellbound.Platform.Options;

/// <summary>
/// The options the engine itself follows (sound, window, on-screen controls, advertisements, key
/// bindings), whatever else the game's options hold beside them in the same file.
/// </summary>
public interface IEngineOptions
{
    float MusicVolume { get; }
    float EffectsVolume { get; }
    bool Fullscreen { get; }

    /// <summary>The window's place and size when it last closed; none at first, so it opens centred.</summary>
    int[]? Window { get; }

    /// <summary>One of <see cref="Input.TouchModes"/>.</summary>
    string TouchControls { get; }

    /// <summary>One of <see cref="Ads.AdModes"/>.</summary>
    string Ads { get; }

    /// <summary>The player's own keys by action (key names); an action left out keeps its defaults.</summary>
    Dictionary<string, string[]>? Bindings { get; }
}
