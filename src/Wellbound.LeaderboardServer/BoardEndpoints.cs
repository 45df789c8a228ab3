using System.Data.Common;
using System.Globalization;
using System.Text;
using Wellbound.Leaderboard;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.LeaderboardServer.Verified;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// What the service answers. A wrong code gets a bare 404 whatever else the address holds, so a guesser
/// learns nothing; past the code, a bad name or score gets a 400 and nothing is recorded, and a read-only
/// service answers 403 (a verified-only one too, to add-pipe). Runs that cannot be scored get a 422 with the
/// reason on one line, a body that is not complete multipart a 400 on one line and one not complete in time
/// a 408; when every re-play place is taken the answer is 503 with Retry-After, before the body is read.
/// When the storage fails (after one more try on a dropped connection) the answer is 503 with Retry-After:
/// a submission is only ever answered 200 once it is stored.
/// </summary>
public sealed class BoardEndpoints
{
    public const int RetryAfterSeconds = 5;
    public const int ReplaysBusyRetryAfterSeconds = 2;

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly AccessCode _privateCode;
    private readonly AccessCode _publicCode;
    private readonly ILeaderboardStore _store;
    private readonly ListTextCache _list;
    private readonly ListTextCache _oldList;
    private readonly bool _readOnly;
    private readonly bool _verifiedOnly;
    private readonly RunVerification? _verification;
    private readonly ILogger<BoardEndpoints> _log;
    private readonly StorageTroubleLog _storageTrouble;
    private readonly TimeProvider _clock;
    private readonly Operations.ServiceMetrics? _metrics;

    public BoardEndpoints(LeaderboardServerOptions options, ILeaderboardStore store, ILogger<BoardEndpoints> log, TimeProvider clock,
        StorageTroubleLog storageTrouble, RunVerification? verification = null, Operations.ServiceMetrics? metrics = null)
    {
        _clock = clock;
        _storageTrouble = storageTrouble;
        _metrics = metrics;
        _verifiedOnly = options.VerifiedOnly;
        _verification = verification;
        _privateCode = new AccessCode(options.PrivateCode);
        _publicCode = new AccessCode(options.PublicCode);
        _store = store;
        _readOnly = options.ReadOnly;
        _log = log;
        _list = new ListTextCache(store.VersionAsync,
            async cancellation => ListText.Format(await store.TopAsync(ScoreSet.Current, options.ListLimit, cancellation)));
        _oldList = new ListTextCache(store.VersionAsync,
            async cancellation => ListText.Format(await store.TopAsync(ScoreSet.Old, options.ListLimit, cancellation)));
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/{code}/add-pipe/{**entry}", (string code, string? entry, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, SubmitAsync(code, entry ?? "", cancellation)));
        routes.MapPost("/{code}/verified-pipe/{name}", (string code, string name, HttpRequest request, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, SubmitVerifiedAsync(code, name, request, response, cancellation)));
        routes.MapMethods("/{code}/pipe", ["GET", "HEAD"], (string code, string? scores, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, ListAsync(code, scores, cancellation)));
    }

    /// <summary>The entry is "name/score"; the score follows the last slash.</summary>
    public async Task<IResult> SubmitAsync(string code, string entry, CancellationToken cancellation)
    {
        if (!_privateCode.Matches(code))
        {
            return Results.NotFound();
        }
        if (_readOnly) return ReadOnlyAnswer();
        if (_verifiedOnly)
        {
            return Results.Text("this board takes only verified runs: send them to verified-pipe\n", "text/plain", Utf8, StatusCodes.Status403Forbidden);
        }
        var slash = entry.LastIndexOf('/');
        if (slash < 0)
        {
            return Results.BadRequest();
        }
        // Names that look alike are one name: the rule and the one-entry-a-name rule see the one form.
        var name = PlayerNameRule.Normalize(entry[..slash]);
        if (PlayerNameRule.Problem(name) is { } problem) return NameRefused(problem);
        if (!int.TryParse(entry.AsSpan(slash + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
        {
            return Results.Text("score refused\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        }
        // Once accepted, an entry is written even if its sender hangs up before the answer.
        var version = await _store.RecordAsync(name, score, false, _clock.GetUtcNow(), CancellationToken.None);
        return await ListTextAsync(version, cancellation);
    }

    /// <summary>The score is the one the runs' re-plays show; the entry is stored marked verified.</summary>
    public async Task<IResult> SubmitVerifiedAsync(string code, string rawName, HttpRequest request, HttpResponse response, CancellationToken cancellation)
    {
        if (!_privateCode.Matches(code)) return Results.NotFound();
        if (_readOnly) return ReadOnlyAnswer();
        var name = PlayerNameRule.Normalize(rawName);
        if (PlayerNameRule.Problem(name) is { } problem) return NameRefused(problem);
        if (_verification is null) return CannotReplay();
        VerificationOutcome outcome;
        try
        {
            outcome = await _verification.ScoreAsync(request, cancellation);
        }
        catch (ReplayerUnavailableException e)
        {
            _log.LogWarning("no re-play could be made: {Message}", e.Message);
            return CannotReplay();
        }
        if (outcome.TooSlow)
        {
            // The rest of the body is not waited for: the connection goes with the answer.
            response.Headers.Connection = "close";
            return Results.Text($"the runs did not arrive within {_verification.UploadTime.TotalSeconds.ToString(CultureInfo.InvariantCulture)} s\n",
                "text/plain", Utf8, StatusCodes.Status408RequestTimeout);
        }
        if (outcome.Unreadable)
        {
            response.Headers.Connection = "close";
            return Results.Text(VerifiedPipe.RefusalPrefix + outcome.Refusal + "\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        }
        if (outcome.Busy)
        {
            response.Headers.RetryAfter = ReplaysBusyRetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return Results.Text("every re-play place is taken: try again shortly\n", "text/plain", Utf8, StatusCodes.Status503ServiceUnavailable);
        }
        if (outcome.Score is not { } score)
        {
            return Results.Text(VerifiedPipe.RefusalPrefix + outcome.Refusal + "\n", "text/plain", Utf8, StatusCodes.Status422UnprocessableEntity);
        }
        var version = await _store.RecordAsync(name, score, true, _clock.GetUtcNow(), CancellationToken.None);
        return await ListTextAsync(version, cancellation);
    }

    private static IResult CannotReplay() =>
        Results.Text("this board cannot re-play runs: its replayer is missing or cannot start\n", "text/plain", Utf8, StatusCodes.Status503ServiceUnavailable);

    private static IResult ReadOnlyAnswer() =>
        Results.Text("this board is read-only\n", "text/plain", Utf8, StatusCodes.Status403Forbidden);

    private static IResult NameRefused(string problem) =>
        Results.Text(PlayerNameRule.RefusalPrefix + problem + "\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);

    /// <summary>The current scores' list, or with <c>?scores=old</c> the entries kept from before the board's score changed.</summary>
    public async Task<IResult> ListAsync(string code, string? scores, CancellationToken cancellation)
    {
        if (!_publicCode.Matches(code)) return Results.NotFound();
        var list = scores switch
        {
            null or "current" => _list,
            "old" => _oldList,
            _ => null,
        };
        if (list is null) return Results.Text("scores must be old or current\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        return await ListTextAsync(list, await _store.VersionAsync(cancellation), cancellation);
    }

    private Task<IResult> ListTextAsync(long version, CancellationToken cancellation) => ListTextAsync(_list, version, cancellation);

    private static async Task<IResult> ListTextAsync(ListTextCache list, long version, CancellationToken cancellation) =>
        Results.Text(await list.GetAsync(version, cancellation), "text/plain", Utf8);

    private async Task<IResult> Answer(HttpResponse response, Task<IResult> answering)
    {
        try
        {
            return await answering;
        }
        catch (Exception e) when (e is DbException or TimeoutException or IOException)
        {
            _metrics?.StorageFailed();
            _storageTrouble.Failed(e);
            response.Headers.RetryAfter = RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return Results.Text("the board is not available now\n", "text/plain", Utf8, StatusCodes.Status503ServiceUnavailable);
        }
    }
}
