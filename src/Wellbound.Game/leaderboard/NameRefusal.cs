using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// Reads the service's answer to a name (or runs) it refused: "name refused: " and the reason on one line. The
/// reason is shown to the player, so it is taken only from such an answer, on one line, without control or
/// formatting characters and cut short. A name refusal counts only with a reason of the game's own name
/// rule, and then it is that rule's own text which is shown.
/// </summary>
internal static class NameRefusal
{
    public const int MaxReasonLength = 100;

    /// <summary>The name rule's reason the answer gives, or null when it gives none of them.</summary>
    public static string? Reason(byte[] body) =>
        Line(body, PlayerNameRule.RefusalPrefix) is { } given ? PlayerNameRule.Reasons.FirstOrDefault(r => r == given) : null;

    /// <summary>The reason after <paramref name="prefix"/>, from an answer that begins with it, as it may be drawn.</summary>
    public static string? Reason(byte[] body, string prefix) => Line(body, prefix) is { } given ? UntrustedText.Drawable(given) : null;

    private static string? Line(byte[] body, string prefix)
    {
        string text;
        try
        {
            text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body, 0, Math.Min(body.Length, 1024));
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
        if (!text.StartsWith(prefix, StringComparison.Ordinal)) return null;
        var reason = new StringBuilder();
        foreach (var c in text.AsSpan(prefix.Length))
        {
            if (c is '\n' or '\r' || reason.Length == MaxReasonLength) break;
            reason.Append(c);
        }
        return reason.ToString();
    }
}
