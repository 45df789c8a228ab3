namespace Wellbound.Runs;

/// <summary>Where the player was drawn at a moment of level time.</summary>
public readonly record struct TrackPoint(float Time, float X, float Y);
