namespace Wellbound.Platform.Audio;

/// <summary>A record of one play: which source, on which frame (tests and the dump read these).</summary>
public readonly record struct PlayedSound(string Source, string Clip, int Frame);
