namespace Wellbound.Leaderboard;

/// <summary>
/// Where runs are sent to be re-played and scored: base address, private code, "/verified-pipe/" and the
/// name cleaned and escaped as for a score. A refusal answers 422 with <see cref="RefusalPrefix"/> and the
/// reason on one line; an older service without this path answers 404.
/// </summary>
public static class VerifiedPipe
{
    public const string RefusalPrefix = "runs refused: ";

    /// <summary>The address, or null when the settings do not make an HTTP address.</summary>
    public static Uri? Build(string baseUrl, string privateCode, string name) =>
        SubmissionAddress.Build(baseUrl, privateCode, "verified-pipe", name, null);
}
