using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Wellbound.LeaderboardServer.Verified;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The verified-pipe under abuse: bodies that stall, end early or never come, and replayers that spew or leave children.</summary>
public class VerifiedUploadTests
{
    private const string Path = LeaderboardService.PrivateCode + "/verified-pipe/Ram1234";
    /// <summary>
    /// How long the client waits for an answer: far above the 1 s upload limit, yet below the
    /// default of 30 s.
    /// </summary>
    private static readonly TimeSpan LongEnough = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The caller owns the replayer and declares it before the service. Disposal runs in reverse
    /// order, so the service stops first.
    /// </summary>
    private static Task<LeaderboardService> StartAsync(StandInReplayer replayer, int workers = 4, int queue = 8, int replaySeconds = 30,
        int uploadSeconds = 30) =>
        LeaderboardService.StartAsync(configure: o => o with
        {
            ReplayerPath = replayer.Path,
            ReplayWorkers = workers,
            ReplayQueueLength = queue,
            ReplaySeconds = replaySeconds,
            UploadSeconds = uploadSeconds,
        });

    [Fact]
    public async Task A_body_not_complete_within_the_upload_time_is_ended_with_408_and_gives_its_place_back()
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer, uploadSeconds: 1);

        var answer = await StallingUpload.PostAsync(service.BaseUrl, Path, StallingUpload.PartStart("Level1", 100_000), 6_000_000, LongEnough);

        Assert.NotNull(answer);
        Assert.Equal((408, "the runs did not arrive within 1 s\n", true), (answer.Status, answer.Body, answer.Closed));
        Assert.Equal(0, service.Service<ReplayQueue>().Admitted);
        // No replayer was ever started, so the upload was ended before any re-play began.
        Assert.Equal(0, replayer.MostSeenAtOnce);
    }

    [Fact]
    public async Task With_every_place_taken_an_upload_is_turned_away_before_its_body_is_read()
    {
        using var replayer = new StandInReplayer();
        // One worker and no queue leave a single place, which the held run below takes up.
        await using var service = await StartAsync(replayer, workers: 1, queue: 0);
        // Not awaited here: the reply cannot come until Release lets the replayer go on.
        var held = service.SubmitRunsAsync("Sita3478", new[] { ("Level1", "#= hold\n" + StandInReplayer.Run("Level1", 1f, 5f, 0)) });
        // The second upload must not start before the first has its place, or it could be admitted
        // itself.
        await Until(() => replayer.Running == 1);

        // This body stalls too. A service that read it first would wait out its 30 s upload limit,
        // past the client's 15 s, so a 503 in time shows that the place was checked first.
        var answer = await StallingUpload.PostAsync(service.BaseUrl, Path, StallingUpload.PartStart("Level1", 1000), 6_000_000, LongEnough);
        // Comes before the assertions and before held is awaited, as that reply depends on it.
        replayer.Release();

        Assert.NotNull(answer);
        Assert.Equal(503, answer.Status);
        Assert.Equal(HttpStatusCode.OK, (await held).StatusCode);
        Assert.Equal(new[] { "Sita3478" }, (await service.StoredAsync()).Select(e => e.Name));
    }

    /// <summary>
    /// The bodies are empty, cut inside the first part, cut inside the second, and without the
    /// boundary. In the third the Level1 part is whole, yet nothing of it may be stored.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--b\r\nContent-Disposition: form-data; name=\"Level1\"\r\n\r\n#! format 1\n")]
    [InlineData("--b\r\nContent-Disposition: form-data; name=\"Level1\"\r\n\r\n#! format 1\n\r\n--b\r\nContent-Disposition: form-data; name=\"Level2\"\r\n\r\n#!")]
    [InlineData("no boundary at all")]
    public async Task A_multipart_body_that_is_empty_or_ends_early_answers_400_in_one_line_and_stores_nothing(string body)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
        // The boundary b matches the "--b" lines in the bodies, so what fails is the body and not
        // the header.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("multipart/form-data; boundary=b");

        var answer = await service.Http.PostAsync(Path, content);

        Assert.Equal(HttpStatusCode.BadRequest, answer.StatusCode);
        Assert.Equal("runs refused: the runs are not a complete multipart/form-data body\n", await answer.Content.ReadAsStringAsync());
        // Sending the same broken body again would not help, so the reply must not invite a retry.
        Assert.Null(answer.Headers.RetryAfter);
        Assert.Empty(await service.StoredAsync());
        Assert.Equal(0, service.Service<ReplayQueue>().Admitted);
    }

    [Theory]
    [InlineData("#= spew-out\n")]
    [InlineData("#= spew-err\n")]
    public async Task A_replayer_that_writes_past_its_cap_is_ended_and_its_run_refused(string spew)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);

        // The spew line heads a run that is otherwise acceptable, so the refusal comes from the
        // amount written. Standard output and error are each tried.
        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", spew + StandInReplayer.Run("Level1", 1f, 5f, 0)) });

        Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        Assert.Equal("runs refused: Level1: the replayer wrote over 64 KB\n", await answer.Content.ReadAsStringAsync());
        Assert.Empty(await service.StoredAsync());
    }

    [Fact]
    public async Task A_re_play_past_its_time_is_ended_with_its_whole_process_group()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "process groups are a POSIX matter");
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer, replaySeconds: 1);

        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", "#= stray\n") });

        Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        var stray = Assert.NotNull(replayer.Stray);
        // The process may take a moment to go after the reply, hence the polling.
        await Until(() => !IsRunning(stray));
    }

    // A process ended but not yet reaped by whoever took it over is a zombie: it no longer runs.
    private static bool IsRunning(int pid)
    {
        var stat = "/proc/" + pid + "/stat";
        if (!File.Exists(stat)) return false;
        var text = File.ReadAllText(stat);
        // The state letter follows the command name, which is in brackets and may itself hold
        // brackets or spaces, so the last ')' is the one to trust. In "4242 (sh) Z 1" it is at
        // index 8 and the state at 10.
        return text[(text.LastIndexOf(')') + 2)] != 'Z';
    }

    private static async Task Until(Func<bool> condition)
    {
        // Waits up to 250 times 20 ms, about five seconds. The condition is evaluated once more
        // afterwards, so it must stay true once reached, and a timeout fails the test.
        for (var i = 0; i < 250 && !condition(); i++) await Task.Delay(20);
        Assert.True(condition());
    }
}
