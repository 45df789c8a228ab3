using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>
/// Which titles a shared level may carry: the name rule's (one form, no bidi, control or invisible
/// character, no "|" or "/", no mixed look-alike scripts), with spaces inside and up to 48 characters.
/// </summary>
public static class LevelTitleRule
{
    public const int MaxLength = 48;
    public const string TooLong = "A title has at most 48 characters.";

    public static string Normalize(string title) => PlayerNameRule.Normalize(title);

    /// <summary>Why <paramref name="normalized"/> is refused, or null when it is taken.</summary>
    public static string? Problem(string normalized)
    {
        if (normalized.Length > MaxLength) return TooLong;
        // A space between words is the one blank a title holds; a digit in its place leaves every other rule as it was.
        var problem = PlayerNameRule.Problem(normalized.Replace(' ', '0'), MaxLength);
        if (problem is null && normalized.Trim(' ').Length == 0) return PlayerNameRule.Empty;
        return problem?.Replace("A name", "A title", StringComparison.Ordinal);
    }
}
