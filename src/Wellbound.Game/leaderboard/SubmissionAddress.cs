using System.Globalization;

namespace Wellbound.Leaderboard;

/// <summary>
/// The address of one submission: base address, private code, "/add-pipe/", the name without "/" and "|"
/// escaped for a path, "/" and the score. The address holds the private code: it is never logged.
/// </summary>
public static class SubmissionAddress
{
    public static string CleanName(string name) => name.Replace("/", "").Replace("|", "");

    /// <summary>The address, or null when the settings do not make an HTTP address.</summary>
    public static Uri? Build(string baseUrl, string privateCode, string name, int score) =>
        Build(baseUrl, privateCode, "add-pipe", name, score);

    internal static Uri? Build(string baseUrl, string privateCode, string pipe, string name, int? score)
    {
        // The base is checked alone first, so that no setting can turn the code into a host name.
        if (!Uri.TryCreate(baseUrl, UriKind.Absolute, out var root) || root.Scheme is not ("http" or "https") || root.Host.Length == 0)
        {
            return null;
        }
        // A base address without its closing slash would run into the code.
        var text = (baseUrl.EndsWith('/') ? baseUrl : baseUrl + "/") + privateCode + "/" + pipe + "/" + Uri.EscapeDataString(CleanName(name)) +
                   (score is { } value ? "/" + value.ToString(CultureInfo.InvariantCulture) : "");
        return Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null;
    }
}
