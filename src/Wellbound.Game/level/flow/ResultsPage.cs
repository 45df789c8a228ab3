namespace Wellbound.Level.Flow;

/// <summary>The captions of one results screen; without a next caption the screen offers no next level.</summary>
public sealed record ResultsPage(string Title, string Subtitle, string? NextCaption, string MenuCaption = "Main menu");
