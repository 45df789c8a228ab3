using System.Data.Common;
using System.Globalization;
using System.Net;
using System.Text;
using Wellbound.Leaderboard;
using Wellbound.LeaderboardServer.Operations;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.LeaderboardServer.Verified;
using Wellbound.Maps;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>
/// Shared levels and time boards, beside the board's own paths and in JSON. Every write is a run re-played
/// by the service: a level is stored only with a run that clears it, and a time is the time its re-play
/// shows. A wrong code is a bare 404; a refusal is one line of text (422 for what cannot be taken, 413
/// for a part over its limit, 429 past the day's uploads, 503 with Retry-After when no re-play place is
/// free or the storage fails, 403 on a read-only service).
/// </summary>
public sealed class LevelEndpoints
{
    public const int PageSize = 50;
    public const int BoardSize = 50;
    public const string MapRefusalPrefix = "the map does not load: ";

    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private static readonly Dictionary<string, int> UploadParts = new(StringComparer.Ordinal)
    {
        ["map"] = LevelUpload.MaxMapBytes, ["run"] = LevelUpload.MaxRunBytes,
        ["title"] = LevelUpload.MaxTextBytes, ["maker"] = LevelUpload.MaxTextBytes,
    };

    private static readonly Dictionary<string, int> RunPart = new(StringComparer.Ordinal) { ["run"] = LevelUpload.MaxRunBytes };

    private static readonly string[] TimedLevels = RunUpload.Levels;

    private readonly AccessCode _privateCode;
    private readonly AccessCode _publicCode;
    private readonly ILevelStore? _store;
    private readonly LevelReplays? _replays;
    private readonly UploadQuota _quota;
    private readonly LeaderboardServerOptions _options;
    private readonly TimeProvider _clock;
    private readonly StorageTroubleLog _storageTrouble;
    private readonly ServiceMetrics? _metrics;

    public LevelEndpoints(LeaderboardServerOptions options, ILeaderboardStore store, TimeProvider clock, StorageTroubleLog storageTrouble,
        LevelReplays? replays = null, ServiceMetrics? metrics = null)
    {
        _options = options;
        _privateCode = new AccessCode(options.PrivateCode);
        _publicCode = new AccessCode(options.PublicCode);
        _store = store.Levels;
        _replays = replays;
        _clock = clock;
        _storageTrouble = storageTrouble;
        _metrics = metrics;
        _quota = new UploadQuota(options.LevelUploadsPerDay, clock);
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/{code}/levels", (string code, HttpRequest request, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, UploadAsync(code, request, response, cancellation)));
        routes.MapGet("/{code}/levels", (string code, string? sort, string? page, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, ListAsync(code, sort, page, cancellation)));
        routes.MapGet("/{code}/levels/{id}", (string code, string id, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, MapAsync(code, id, cancellation)));
        routes.MapGet("/{code}/levels/{id}/board", (string code, string id, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, LevelBoardAsync(code, id, cancellation)));
        routes.MapGet("/{code}/levels/{id}/ghost", (string code, string id, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, GhostAsync(code, id, cancellation)));
        routes.MapPost("/{code}/levels/{id}/runs/{name}",
            (string code, string id, string name, HttpRequest request, HttpResponse response, CancellationToken cancellation) =>
                Answer(response, LevelRunAsync(code, id, name, request, response, cancellation)));
        routes.MapGet("/{code}/board/{level}", (string code, string level, HttpResponse response, CancellationToken cancellation) =>
            Answer(response, ShippedBoardAsync(code, level, cancellation)));
        routes.MapPost("/{code}/board/{level}/{name}",
            (string code, string level, string name, HttpRequest request, HttpResponse response, CancellationToken cancellation) =>
                Answer(response, ShippedRunAsync(code, level, name, request, response, cancellation)));
    }

    private async Task<IResult> UploadAsync(string code, HttpRequest request, HttpResponse response, CancellationToken cancellation)
    {
        if (WriteRefusal(code) is { } refused) return refused;
        var address = request.HttpContext.Connection.RemoteIpAddress ?? IPAddress.None;
        if (!_quota.TryTake(address, out var wait))
        {
            response.Headers.RetryAfter = Math.Max(1, (int)Math.Ceiling(wait.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
            return Line($"this address has uploaded {_options.LevelUploadsPerDay} levels today: try again tomorrow", StatusCodes.Status429TooManyRequests);
        }
        var (parts, problem) = await ReadAdmittedAsync(request, response, UploadParts, cancellation);
        if (problem is not null) return problem;
        if (!parts!.TryGetValue("map", out var mapBytes) || !parts.TryGetValue("run", out var run))
        {
            _replays!.Release();
            return Unprocessable("an upload holds a map and its run");
        }
        var title = LevelTitleRule.Normalize(LevelUpload.Text(parts, "title") ?? "");
        var maker = PlayerNameRule.Normalize(LevelUpload.Text(parts, "maker") ?? "");
        string? refusal = LevelTitleRule.Problem(title) is { } t ? "title refused: " + t
            : PlayerNameRule.Problem(maker) is { } m ? PlayerNameRule.RefusalPrefix + m
            : MapProblem(mapBytes);
        if (refusal is not null)
        {
            _replays!.Release();
            return Unprocessable(refusal);
        }
        var timed = await _replays!.TimeAsync(run, mapBytes, "", cancellation);
        if (timed.Milliseconds is not { } milliseconds) return Unprocessable("the run does not clear the map: " + timed.Refusal);
        var id = MapId.Of(mapBytes);
        var now = _clock.GetUtcNow();
        var level = new SharedLevel(id, title, maker, mapBytes.Length, now);
        var makersTime = new BoardTime(maker, milliseconds, now);
        var runText = LevelUpload.Text(parts, "run")!;
        var added = await _store!.AddLevelAsync(level, Encoding.UTF8.GetString(mapBytes), makersTime, runText, _options.MaxLevels, CancellationToken.None);
        if (added == LevelAdded.StoreFull)
            return Line($"the service keeps {_options.MaxLevels} levels and has no room for more", StatusCodes.Status507InsufficientStorage);
        // The same map again is the same level: the run still counts as a time of it.
        var kept = added == LevelAdded.Added || await _store.RecordTimeAsync(id, makersTime, runText, CancellationToken.None);
        var board = await _store.BoardAsync(id, BoardSize, cancellation);
        return Json(LevelJson.Board(id, board, kept), added == LevelAdded.Added ? StatusCodes.Status201Created : StatusCodes.Status200OK);
    }

    private async Task<IResult> LevelRunAsync(string code, string id, string rawName, HttpRequest request, HttpResponse response,
        CancellationToken cancellation)
    {
        if (WriteRefusal(code) is { } refused) return refused;
        if (!MapId.IsId(id)) return Results.NotFound();
        var map = await _store!.MapAsync(id, cancellation);
        if (map is null) return Line("no level has this id", StatusCodes.Status404NotFound);
        return await SubmitTimeAsync(id, rawName, Encoding.UTF8.GetBytes(map), "", request, response, cancellation);
    }

    private async Task<IResult> ShippedRunAsync(string code, string level, string rawName, HttpRequest request, HttpResponse response,
        CancellationToken cancellation)
    {
        if (WriteRefusal(code) is { } refused) return refused;
        if (Array.IndexOf(TimedLevels, level) < 0) return NoSuchBoard(level);
        return await SubmitTimeAsync(level, rawName, null, level, request, response, cancellation);
    }

    private async Task<IResult> SubmitTimeAsync(string board, string rawName, byte[]? map, string scene, HttpRequest request, HttpResponse response,
        CancellationToken cancellation)
    {
        var name = PlayerNameRule.Normalize(rawName);
        if (PlayerNameRule.Problem(name) is { } nameProblem)
            return Results.Text(PlayerNameRule.RefusalPrefix + nameProblem + "\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        var (parts, problem) = await ReadAdmittedAsync(request, response, RunPart, cancellation);
        if (problem is not null) return problem;
        if (!parts!.TryGetValue("run", out var run))
        {
            _replays!.Release();
            return Unprocessable("no run was sent");
        }
        var timed = await _replays!.TimeAsync(run, map, scene, cancellation);
        if (timed.Milliseconds is not { } milliseconds) return Unprocessable("run refused: " + timed.Refusal);
        var kept = await _store!.RecordTimeAsync(board, new BoardTime(name, milliseconds, _clock.GetUtcNow()), LevelUpload.Text(parts, "run")!,
            CancellationToken.None);
        return Json(LevelJson.Board(board, await _store.BoardAsync(board, BoardSize, cancellation), kept));
    }

    // A re-play place is taken before the body is read; on success the caller holds it for its re-play.
    private async Task<(IReadOnlyDictionary<string, byte[]>? Parts, IResult? Problem)> ReadAdmittedAsync(HttpRequest request, HttpResponse response,
        IReadOnlyDictionary<string, int> caps, CancellationToken cancellation)
    {
        LevelUpload.LimitBody(request, caps);
        if (!_replays!.TryAdmit())
        {
            response.Headers.RetryAfter = BoardEndpoints.ReplaysBusyRetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return (null, Line("every re-play place is taken: try again shortly", StatusCodes.Status503ServiceUnavailable));
        }
        LevelParts read;
        using (var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation))
        {
            deadline.CancelAfter(TimeSpan.FromSeconds(_options.UploadSeconds));
            try
            {
                read = await LevelUpload.ReadAsync(request, caps, deadline.Token);
            }
            catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
            {
                _replays.Release();
                response.Headers.Connection = "close";
                return (null, Line($"the upload did not arrive within {_options.UploadSeconds} s", StatusCodes.Status408RequestTimeout));
            }
            catch
            {
                _replays.Release();
                throw;
            }
        }
        if (read.Parts is null)
        {
            _replays.Release();
            if (read.Status != StatusCodes.Status422UnprocessableEntity) response.Headers.Connection = "close";
            return (null, Line(read.Problem!, read.Status));
        }
        return (read.Parts, null);
    }

    private static string? MapProblem(byte[] map)
    {
        try
        {
            _ = CustomMap.Parse(Encoding.UTF8.GetString(map), "map");
            return null;
        }
        catch (LevelMapException e)
        {
            return MapRefusalPrefix + OneLine.Of(e.Message);
        }
    }

    private async Task<IResult> ListAsync(string code, string? sort, string? page, CancellationToken cancellation)
    {
        if (ReadRefusal(code) is { } refused) return refused;
        LevelOrder? order = sort switch
        {
            null or "new" => LevelOrder.New,
            "plays" => LevelOrder.Plays,
            "records" => LevelOrder.Records,
            _ => null,
        };
        if (order is not { } by) return Line("sort is new, plays or records", StatusCodes.Status400BadRequest);
        var number = 1;
        if (page is not null && (!int.TryParse(page, NumberStyles.None, CultureInfo.InvariantCulture, out number) || number < 1 || number > 1_000_000))
            return Line("page is a whole number from 1", StatusCodes.Status400BadRequest);
        var levels = await _store!.LevelsAsync(by, (number - 1) * PageSize, PageSize, cancellation);
        return Json(LevelJson.List(by, number, levels));
    }

    private async Task<IResult> MapAsync(string code, string id, CancellationToken cancellation)
    {
        if (ReadRefusal(code) is { } refused) return refused;
        if (!MapId.IsId(id) || await _store!.MapAsync(id, cancellation) is not { } map) return Line("no level has this id", StatusCodes.Status404NotFound);
        return Results.Text(map, "text/plain", Utf8);
    }

    private async Task<IResult> LevelBoardAsync(string code, string id, CancellationToken cancellation)
    {
        if (ReadRefusal(code) is { } refused) return refused;
        if (!MapId.IsId(id) || await _store!.MapAsync(id, cancellation) is null) return Line("no level has this id", StatusCodes.Status404NotFound);
        return Json(LevelJson.Board(id, await _store.BoardAsync(id, BoardSize, cancellation)));
    }

    private async Task<IResult> GhostAsync(string code, string id, CancellationToken cancellation)
    {
        if (ReadRefusal(code) is { } refused) return refused;
        if (!MapId.IsId(id) || await _store!.GhostAsync(id, cancellation) is not { } run) return Line("no level has this id", StatusCodes.Status404NotFound);
        return Results.Text(run, "text/plain", Utf8);
    }

    private async Task<IResult> ShippedBoardAsync(string code, string level, CancellationToken cancellation)
    {
        if (ReadRefusal(code) is { } refused) return refused;
        if (Array.IndexOf(TimedLevels, level) < 0) return NoSuchBoard(level);
        return Json(LevelJson.Board(level, await _store!.BoardAsync(level, BoardSize, cancellation)));
    }

    private IResult? ReadRefusal(string code)
    {
        if (!_publicCode.Matches(code)) return Results.NotFound();
        return _store is null ? Line("this service keeps no shared levels", StatusCodes.Status503ServiceUnavailable) : null;
    }

    private IResult? WriteRefusal(string code)
    {
        if (!_privateCode.Matches(code)) return Results.NotFound();
        if (_options.ReadOnly) return Line("this board is read-only", StatusCodes.Status403Forbidden);
        if (_store is null) return Line("this service keeps no shared levels", StatusCodes.Status503ServiceUnavailable);
        return _replays is null ? Line("this board cannot re-play runs: its replayer is missing or cannot start", StatusCodes.Status503ServiceUnavailable) : null;
    }

    private static IResult NoSuchBoard(string level) =>
        Line("no time board is named " + level + "; the boards are " + string.Join(", ", TimedLevels), StatusCodes.Status404NotFound);

    private static IResult Unprocessable(string line) => Line(line, StatusCodes.Status422UnprocessableEntity);

    private static IResult Line(string line, int status) => Results.Text(OneLine.Of(line) + "\n", "text/plain", Utf8, status);

    private static IResult Json(byte[] body, int status = StatusCodes.Status200OK) =>
        status == StatusCodes.Status200OK ? Results.Bytes(body, "application/json") : new StatusBytes(body, status);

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
            response.Headers.RetryAfter = BoardEndpoints.RetryAfterSeconds.ToString(CultureInfo.InvariantCulture);
            return Line("the board is not available now", StatusCodes.Status503ServiceUnavailable);
        }
        catch (ReplayerUnavailableException)
        {
            return Line("this board cannot re-play runs: its replayer is missing or cannot start", StatusCodes.Status503ServiceUnavailable);
        }
    }
}
