using Wellbound.Platform.Ads;
using Wellbound.Platform.Input;

namespace Wellbound.Platform.Options;

/// <summary>The engine's options at their defaults: what a world follows before a game hands it its own.</summary>
public sealed record EngineOptions : IEngineOptions
{
    public float MusicVolume { get; init; } = 1f;
    public float EffectsVolume { get; init; } = 1f;
    public bool Fullscreen { get; init; }
    public int[]? Window { get; init; }
    public string TouchControls { get; init; } = TouchModes.Auto;
    public string Ads { get; init; } = AdModes.StandIn;
    public Dictionary<string, string[]>? Bindings { get; init; }
}
