/*
 * Makes one leaderboard request through a transport and maps its status, body or exception to a
 * LeaderboardReply. Both entry points only choose the transport call and hand it as a delegate to
 * AnswerAsync, which applies the deadline and the checks. Statuses with a meaning of their own
 * come first, then other non-2xx ones, then the body's encoding, characters and shape, and only
 * then is it parsed. The caller's sequence number comes back in every reply.
 */
using System.Text;

namespace Wellbound.Leaderboard;

/// <summary>
/// Sends one submission and turns whatever happens into a reply. Runs off the game thread and never
/// throws; a failure is named by its kind only, since messages may carry the address and its code.
/// </summary>
internal static class LeaderboardSubmission
{
    /// <summary>
    /// Throws on invalid bytes instead of putting in U+FFFD, which is no control character and
    /// would pass IsPlausible.
    /// </summary>
    private static readonly Encoding StrictUtf8 = new UTF8Encoding(false, throwOnInvalidBytes: true);

    public static Task<LeaderboardReply> SendAsync(ILeaderboardTransport transport, Uri address, int sequence, TimeSpan timeout) =>
        AnswerAsync(cancellation => transport.GetAsync(address, cancellation), sequence, timeout, runs: false);

    /// <summary>Posts runs; a 404 means the service has no path for runs, a 422 that it refused them.</summary>
    public static Task<LeaderboardReply> SendRunsAsync(ILeaderboardTransport transport, Uri address,
        IReadOnlyList<KeyValuePair<string, string>> runs, int sequence, TimeSpan timeout) =>
        AnswerAsync(cancellation => transport.PostRunsAsync(address, runs, cancellation), sequence, timeout, runs: true);

    private static async Task<LeaderboardReply> AnswerAsync(Func<CancellationToken, Task<LeaderboardResponse>> send, int sequence, TimeSpan timeout, bool runs)
    {
        using var deadline = new CancellationTokenSource(timeout);
        try
        {
            var response = await send(deadline.Token);
            if (runs && response.StatusCode == 404) return Failed(sequence, "HTTP 404 (no path for runs)", LeaderboardTrouble.NoRunsPath);
            if (runs && response.StatusCode == 422)
            {
                // A 422 without the expected prefix still counts as refused runs, with an empty
                // reason.
                return new LeaderboardReply(sequence, null, LeaderboardTrouble.RunsRefused, "HTTP 422 (runs refused)",
                    NameRefusal.Reason(response.Body, VerifiedPipe.RefusalPrefix) ?? "");
            }
            // A 400 without the refusal prefix falls through to the range check and becomes
            // Unavailable, "HTTP 400".
            if (response.StatusCode == 400 && NameRefusal.Reason(response.Body) is { } reason)
            {
                return new LeaderboardReply(sequence, null, LeaderboardTrouble.Refused, "HTTP 400 (name refused)", reason);
            }
            if (response.StatusCode is < 200 or > 299) return Failed(sequence, "HTTP " + response.StatusCode);
            var text = StrictUtf8.GetString(response.Body);
            if (!LeaderboardListText.IsPlausible(text)) return Failed(sequence, "malformed response", LeaderboardTrouble.NotAList);
            // Must precede Parse, which makes an entry of any line: "Sorry" would become a player
            // with score 0. An empty body passes and gives an empty list.
            if (!LeaderboardListText.IsList(text, response.MediaType)) return Failed(sequence, "the answer is not a list", LeaderboardTrouble.NotAList);
            return new LeaderboardReply(sequence, LeaderboardListText.Parse(text), LeaderboardTrouble.None, null);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // A cancellation while the deadline has not passed misses this filter and is reported
            // by type name in the last catch.
            return Failed(sequence, "timed out");
        }
        catch (HttpRequestException e)
        {
            return Failed(sequence, "connection failed (" + e.HttpRequestError + ")");
        }
        catch (Exception e) when (e is DecoderFallbackException or InvalidDataException)
        {
            return Failed(sequence, "malformed response", LeaderboardTrouble.NotAList);
        }
        catch (Exception e)
        {
            return Failed(sequence, e.GetType().Name);
        }
    }

    private static LeaderboardReply Failed(int sequence, string failure, LeaderboardTrouble trouble = LeaderboardTrouble.Unavailable) =>
        new(sequence, null, trouble, failure);
}
