/*
 * Tests the service from the side of whoever hosts it. Most tests start a LeaderboardService, call
 * it over HTTP and compare statuses, bodies, log lines and the metrics text, changing options
 * through the configure callback where needed. Metrics are cumulative counts, so they are read
 * after the requests they should show. Two tests need no running service: one asks DataLocation
 * for the default database path, the other runs Program.Main in this process and reads the file it
 * writes.
 */
using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Operations;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>What a host runs the board by: health and readiness, the access log, the metrics, a proxy in front, where the data goes.</summary>
[Collection(StandardStreams.Name)]
public class ServiceOperationsTests
{
    [Fact]
    public async Task Health_answers_while_the_process_lives_and_readiness_needs_the_storage_and_the_replayer()
    {
        // The fake store lets storage break while the service is running, so one process can be
        // asked before and after.
        var store = new FailingStore();
        await using var service = await LeaderboardService.StartAsync(store: store);

        var alive = await service.Http.GetAsync("healthz");
        var ready = await service.Http.GetAsync("readyz");
        store.Failing = true;
        var storageGone = await service.Http.GetAsync("readyz");
        // Liveness must not depend on storage: a host that restarts a process on a failed health
        // check would gain nothing by doing so here.
        var stillAlive = await service.Http.GetAsync("healthz");
        var list = await service.Http.GetAsync(LeaderboardService.PublicCode + "/pipe");
        var metrics = await service.Http.GetStringAsync("metrics");

        Assert.Equal((HttpStatusCode.OK, "alive\n"), (alive.StatusCode, await alive.Content.ReadAsStringAsync()));
        Assert.Equal((HttpStatusCode.OK, "ready\n"), (ready.StatusCode, await ready.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.ServiceUnavailable, storageGone.StatusCode);
        Assert.StartsWith("not ready: the storage failed", await storageGone.Content.ReadAsStringAsync());
        Assert.Equal(HttpStatusCode.OK, stillAlive.StatusCode);
        Assert.Equal(HttpStatusCode.ServiceUnavailable, list.StatusCode);
        // The count is 1 although the readiness check and the list request both met the failing
        // store before the metrics were read.
        Assert.Contains("wellbound_storage_errors_total 1", metrics);
    }

    [Fact]
    public async Task A_board_without_its_replayer_is_alive_but_not_ready()
    {
        using var folder = new TempFolder();
        // The path points into an empty folder, so no replayer exists there. The service still
        // starts and answers, and it reports the lack through readiness instead of failing at
        // startup.
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayerPath = folder.Path + "/none" });

        var ready = await service.Http.GetAsync("readyz");

        Assert.Equal(HttpStatusCode.ServiceUnavailable, ready.StatusCode);
        Assert.StartsWith("not ready: no replayer", await ready.Content.ReadAsStringAsync());
    }

    [Theory]
    [InlineData("healthz")]
    [InlineData("readyz")]
    [InlineData(LeaderboardService.PublicCode + "/pipe")]
    public async Task Head_answers_as_get_does_without_a_body(string path)
    {
        await using var service = await LeaderboardService.StartAsync();
        // Gives the list an entry, so that a GET of it would have a body to leave out.
        await service.SubmitAsync("Ram1234", "120");

        // ASP.NET Core answers HEAD with 405 on an endpoint mapped for GET alone, so the 200 shows
        // that HEAD is handled too.
        var head = await service.Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, path));

        Assert.Equal(HttpStatusCode.OK, head.StatusCode);
        Assert.Empty(await head.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task Every_request_gets_one_access_line_and_a_metric_by_its_route_and_no_line_holds_a_code()
    {
        await using var service = await LeaderboardService.StartAsync();
        var capture = new CapturingLoggerProvider();
        // Added to the running service's logger factory, the provider also reaches loggers that
        // already exist. It must be in place before the first request, or that request's line is
        // missed.
        service.Service<ILoggerFactory>().AddProvider(capture);

        await service.SubmitAsync("Ram1234", "120");
        await service.ListAsync();
        // A wrong code and an unknown address take different paths: the first matches a route and
        // is logged under {code}, the second matches none and is logged as "(no route)".
        await service.Http.GetAsync("not-a-code/pipe");
        await service.Http.GetAsync("no/such/address/at/all");
        var metrics = await service.Http.GetStringAsync("metrics");

        // Access lines are told from other log messages by the method they begin with. They name
        // the route template in place of the address, which is what keeps the codes out.
        var access = capture.Messages.Where(m => m.StartsWith("GET ")).ToHashSet();
        Assert.Contains(access, l => l.StartsWith("GET /{private}/add-pipe/{**entry} 200 "));
        Assert.Contains(access, l => l.StartsWith("GET /{public}/pipe 200 "));
        Assert.Contains(access, l => l.StartsWith("GET /{code}/pipe 404 "));
        Assert.Contains(access, l => l.StartsWith("GET (no route) 404 "));
        // The search covers every captured message, not just the access lines, so a code that
        // leaks through another logger fails the test as well.
        Assert.All(capture.Messages, m => Assert.DoesNotContain(LeaderboardService.PrivateCode, m));
        Assert.All(capture.Messages, m => Assert.DoesNotContain(LeaderboardService.PublicCode, m));
        // The label is the route template, so the request with the wrong code is not counted here
        // and the list's count stays at 1.
        Assert.Contains("wellbound_requests_total{route=\"/{public}/pipe\",status=\"200\"} 1", metrics);
        Assert.Contains("wellbound_request_duration_seconds_count{route=\"/{private}/add-pipe/{**entry}\"} 1", metrics);
        Assert.Contains("wellbound_replay_queue_depth 0", metrics);
        Assert.DoesNotContain(LeaderboardService.PrivateCode, metrics);
    }

    [Fact]
    public async Task A_verified_submission_counts_its_re_plays_by_verdict()
    {
        await using var service = await LeaderboardService.StartAsync();

        // The text is no recording at all, yet it must still be counted once under its verdict and
        // once in the duration figures.
        await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", "not a run") });
        var metrics = await service.Http.GetStringAsync("metrics");

        Assert.Contains("wellbound_replay_verdicts_total{verdict=\"refused\"} 1", metrics);
        Assert.Contains("wellbound_replay_duration_seconds_count 1", metrics);
    }

    // Behind a trusted proxy the client is the address it forwards: the rate limit and the metrics' rule see that one.
    [Theory]
    [InlineData(false, "203.0.113.7", HttpStatusCode.OK)]
    [InlineData(true, "203.0.113.7", HttpStatusCode.NotFound)]
    [InlineData(true, "198.51.100.4", HttpStatusCode.OK)]
    public async Task Metrics_answer_loopback_and_the_addresses_named_and_a_trusted_proxy_names_the_client(bool trusted, string client, HttpStatusCode expected)
    {
        await using var service = await LeaderboardService.StartAsync(configure: o => o with
        {
            TrustProxy = trusted ? [IPNetwork.Parse("127.0.0.1/32")] : [],
            MetricsFrom = [IPNetwork.Parse("198.51.100.0/24")],
        });
        var request = new HttpRequestMessage(HttpMethod.Get, "metrics");
        request.Headers.Add("X-Forwarded-For", client);

        Assert.Equal(expected, (await service.Http.SendAsync(request)).StatusCode);
    }

    [Theory]
    [InlineData(true, HttpStatusCode.OK)]
    [InlineData(false, HttpStatusCode.TooManyRequests)]
    public async Task The_rate_limit_counts_each_player_behind_a_trusted_proxy_and_the_proxy_otherwise(bool trusted, HttpStatusCode second)
    {
        await using var service = await LeaderboardService.StartAsync(rateLimitPerMinute: 1,
            configure: o => o with { TrustProxy = trusted ? [IPNetwork.Parse("127.0.0.0/8")] : [] });

        var first = await ListFrom(service, "203.0.113.1");
        var other = await ListFrom(service, "203.0.113.2");

        Assert.Equal(HttpStatusCode.OK, first);
        Assert.Equal(second, other);
    }

    [Fact]
    public void The_board_defaults_to_the_data_folder_unless_an_older_version_left_one_in_the_working_folder()
    {
        using var data = new TempFolder();
        using var work = new TempFolder();
        // The lookup is passed in as a function over this dictionary, so the process's real
        // environment is neither read nor changed; a name that is not in it gives null.
        var environment = new Dictionary<string, string> { ["XDG_DATA_HOME"] = data.Path };

        var (fresh, freshNote) = DataLocation.DefaultDatabase(environment.GetValueOrDefault, work.Path);
        // An empty file is enough, since its presence alone decides. The two calls around this
        // line differ in nothing else.
        File.WriteAllText(work.File("leaderboard.db"), "");
        var (kept, keptNote) = DataLocation.DefaultDatabase(environment.GetValueOrDefault, work.Path);

        Assert.Equal(Path.Combine(data.Path, "wellbound-leaderboard", "leaderboard.db"), fresh);
        Assert.Null(freshNote);
        Assert.Equal(work.File("leaderboard.db"), kept);
        Assert.Contains("where earlier versions kept it", keptNote);
    }

    [Fact]
    public async Task The_environment_file_is_the_owners_alone_and_an_existing_one_is_never_replaced()
    {
        using var folder = new TempFolder();
        var path = folder.File("board.env");

        var made = await Program.Main(["--new-codes", "--env-file", path]);
        // Read between the two runs, so the last assertion can show that the refused run left the
        // content as it was.
        var first = File.ReadAllText(path);
        var again = await Program.Main(["--new-codes", "--env-file", path]);

        // Main returns the exit code: 0 when the file was made, 2 when it was already there.
        Assert.Equal((0, 2), (made, again));
        Assert.Matches("^WELLBOUND_LEADERBOARD_PRIVATE_CODE=[A-Za-z0-9-]{44}\nWELLBOUND_LEADERBOARD_PUBLIC_CODE=[0-9a-f]{24}\n$", first);
        // Read and write for the owner and nothing for others, that is mode 600.
        // File.GetUnixFileMode throws on Windows, hence the condition.
        if (!OperatingSystem.IsWindows()) Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        Assert.Equal(first, File.ReadAllText(path));
    }

    private static async Task<HttpStatusCode> ListFrom(LeaderboardService service, string client)
    {
        // A request message can be sent only once, so each call builds its own, with the address
        // that a proxy would forward.
        var request = new HttpRequestMessage(HttpMethod.Get, LeaderboardService.PublicCode + "/pipe");
        request.Headers.Add("X-Forwarded-For", client);
        return (await service.Http.SendAsync(request)).StatusCode;
    }
}
