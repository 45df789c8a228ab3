using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// Reads the service's answer to a name (or runs) it refused: "name refused: " and the reason on one line. The
/// reason is shown to the player, so it is taken only from such an answer, on one line, without control
/// characters and cut short.
/// </summary>
internal static class NameRefusal
{
    public const int MaxReasonLength = 100;

    public static string? Reason(byte[] body) => Reason(body, PlayerNameRule.RefusalPrefix);

    /// <summary>The reason after <paramref name="prefix"/>, from an answer that begins with it.</summary>
    public static string? Reason(byte[] body, string prefix)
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
            if (!char.IsControl(c)) reason.Append(c);
        }
        return reason.ToString();
    }
}
