using System.Globalization;
using System.Text;
using Wellbound.Leaderboard;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardServer;

/// <summary>
/// What the service answers. A wrong code gets a bare 404 whatever else the address holds, so a guesser
/// learns nothing; past the code, a bad name or score gets a 400 and nothing is recorded.
/// </summary>
public sealed class BoardEndpoints
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);

    private readonly AccessCode _privateCode;
    private readonly AccessCode _publicCode;
    private readonly ILeaderboardStore _store;
    private readonly ListTextCache _list;

    public BoardEndpoints(LeaderboardServerOptions options, ILeaderboardStore store)
    {
        _privateCode = new AccessCode(options.PrivateCode);
        _publicCode = new AccessCode(options.PublicCode);
        _store = store;
        _list = new ListTextCache(async () => ListText.Format(await store.TopAsync(options.ListLimit, CancellationToken.None)));
    }

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/{code}/add-pipe/{**entry}", (string code, string? entry, CancellationToken cancellation) =>
            SubmitAsync(code, entry ?? "", cancellation));
        routes.MapGet("/{code}/pipe", (string code, CancellationToken cancellation) => ListAsync(code, cancellation));
    }

    /// <summary>The entry is "name/score"; the score follows the last slash.</summary>
    public async Task<IResult> SubmitAsync(string code, string entry, CancellationToken cancellation)
    {
        if (!_privateCode.Matches(code))
        {
            return Results.NotFound();
        }
        var slash = entry.LastIndexOf('/');
        if (slash < 0)
        {
            return Results.BadRequest();
        }
        // Names that look alike are one name: the rule and the one-entry-a-name rule see the one form.
        var name = PlayerNameRule.Normalize(entry[..slash]);
        if (PlayerNameRule.Problem(name) is { } problem)
        {
            return Results.Text(PlayerNameRule.RefusalPrefix + problem + "\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        }
        if (!int.TryParse(entry.AsSpan(slash + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score))
        {
            return Results.Text("score refused\n", "text/plain", Utf8, StatusCodes.Status400BadRequest);
        }
        // Once accepted, an entry is written even if its sender hangs up before the answer.
        await _store.RecordAsync(name, score, DateTimeOffset.UtcNow, CancellationToken.None);
        return await ListTextAsync(_list.Invalidate(), cancellation);
    }

    public async Task<IResult> ListAsync(string code, CancellationToken cancellation) =>
        _publicCode.Matches(code) ? await ListTextAsync(_list.Generation, cancellation) : Results.NotFound();

    private async Task<IResult> ListTextAsync(long generation, CancellationToken cancellation) =>
        Results.Text(await _list.GetAsync(generation, cancellation), "text/plain", Utf8);
}
