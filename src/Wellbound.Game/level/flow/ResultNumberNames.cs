namespace Wellbound.Level.Flow;

/// <summary>The object names of a results screen's four number texts, as its results component calls them.</summary>
public sealed record ResultNumberNames(string Minutes, string Seconds, string BestMinutes, string BestSeconds);
