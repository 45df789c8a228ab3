namespace Wellbound.Platform.Ads;

/// <summary>One full-screen show request: the placement, the frame it came on, and whether a card came of it.</summary>
public readonly record struct AdShowRequest(string Placement, int Frame, bool Shown);
