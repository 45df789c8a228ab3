using System.Net;
using Wellbound.LeaderboardServer;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.LeaderboardServer.Verified;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The verified-pipe endpoint over a stand-in replayer: what it stores, what it refuses, its queue and caps.</summary>
public class VerifiedPipeTests
{
    /// <summary>
    /// By default there are more workers than the three levels, and queue places to spare, so a
    /// test that is not about limits does not run into them.
    /// </summary>
    private static Task<LeaderboardService> StartAsync(StandInReplayer replayer, int workers = 4, int queue = 8, int seconds = 30,
        bool verifiedOnly = false, bool readOnly = false, ILeaderboardStore? store = null) =>
        LeaderboardService.StartAsync(readOnly: readOnly, store: store, configure: o => o with
        {
            ReplayerPath = replayer.Path,
            ReplayWorkers = workers,
            ReplayQueueLength = queue,
            ReplaySeconds = seconds,
            VerifiedOnly = verifiedOnly,
        });

    /// <summary>
    /// Checks for status 422 and a single line of text, and returns that line with its line break,
    /// which is why callers compare with a "\n" at the end.
    /// </summary>
    private static async Task<string> OneLineRefusal(HttpResponseMessage answer)
    {
        Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
        var text = await answer.Content.ReadAsStringAsync();
        Assert.EndsWith("\n", text);
        Assert.DoesNotContain('\n', text.TrimEnd('\n'));
        return text;
    }

    [Fact]
    public async Task The_score_is_the_boards_formula_over_the_re_played_levels_and_the_entry_is_listed_verified()
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);

        // The fractions show that seconds are cut and not rounded: level 2 takes 130.75 s, and
        // rounding that up would give 784 in place of 785.
        var answer = await service.SubmitRunsAsync("Ram1234", new[]
        {
            ("Level1", StandInReplayer.Run("Level1", 1f, 30.5f, 4)),
            ("Level2", StandInReplayer.Run("Level2", 2f, 10.75f, 1)),
        });

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        // 500 - 90 + 4, then 500 - 130 + 1; the runs' headers claim other times and power 99.
        Assert.StartsWith("Ram1234|785|0|verified|", await answer.Content.ReadAsStringAsync());
        var stored = Assert.Single(await service.StoredAsync());
        Assert.Equal((785, "verified"), (stored.Score, stored.Text));
    }

    // Each run 1 min 40 s (or 40 s with ":0") and power 2: a level counts 500 less its whole seconds, plus its power.
    private static IEnumerable<(string, string)> Runs(string[] levels) =>
        levels.Select(l => l.Split(':')).Select(p => (p[0], StandInReplayer.Run(p[0], p.Length > 1 ? 0f : 1f, 40f, 2)));

    /// <summary>
    /// A run of 40 s gives 500 - 40 + 2 = 462 and one of 100 s gives 402. Level1 with GamePlay
    /// still scores 402, since the missing Level2 ends the count before GamePlay. Sending Level2
    /// before Level1 changes nothing, so the order of the parts does not matter.
    /// </summary>
    [Theory]
    [InlineData(462, "Level1:0")]
    [InlineData(402, "Level1", "GamePlay")]
    [InlineData(804, "Level1", "Level2")]
    [InlineData(804, "Level2", "Level1")]
    [InlineData(1206, "Level1", "Level2", "GamePlay")]
    public async Task Levels_count_in_order_from_level_1_while_each_has_its_run_a_short_one_scoring_more(int score, params string[] levels)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);

        var answer = await service.SubmitRunsAsync("Ram1234", Runs(levels));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(score, Assert.Single(await service.StoredAsync()).Score);
    }

    /// <summary>
    /// Counting starts at Level1, so without its run the others add nothing, however good they are.
    /// </summary>
    [Theory]
    [InlineData("Level2")]
    [InlineData("GamePlay")]
    [InlineData("Level2", "GamePlay")]
    public async Task Runs_in_which_no_level_counts_are_refused_and_store_nothing(params string[] levels)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);
        var text = await OneLineRefusal(await service.SubmitRunsAsync("Ram1234", Runs(levels)));

        Assert.Contains("no level counts", text);
        Assert.Empty(await service.StoredAsync());
    }

    /// <summary>
    /// Each row holds the part's name, the run and the reason expected. The limits are passed by
    /// the least step: 200,001 frames, half a second over 10 minutes, and one byte over
    /// MaxRunBytes. The half second also shows that the time limit looks at fractions, unlike the
    /// score. For the run without a verdict the script prints a line that is not JSON, which ends
    /// the same way as a crash.
    /// </summary>
    public static TheoryData<string, string, string> RefusedRuns => new()
    {
        { "Level1", StandInReplayer.Refused("the run does not reach its well"), "Level1: the run does not reach its well" },
        { "Level1", StandInReplayer.Run("Level2", 1f, 10f, 0), "Level1: the run is of another level" },
        { "Level1", StandInReplayer.Run("Level1", 1f, 10f, 0, frames: 200_001), "Level1: over 200,000 frames" },
        { "Level1", StandInReplayer.Run("Level1", 10f, 0.5f, 0), "Level1: over 10 minutes of level time" },
        { "Level1", "#= crash\n", "Level1: the run could not be re-played" },
        { "Level1", "no verdict at all\n", "Level1: the run could not be re-played" },
        { "Level1", new string('#', RunUpload.MaxRunBytes + 1), "Level1: the run is over 2 MB or not UTF-8 text" },
        { "Level3", StandInReplayer.Run("Level1", 1f, 10f, 0), "a part is not named Level1, Level2 or GamePlay" },
    };

    [Theory]
    [MemberData(nameof(RefusedRuns))]
    public async Task A_run_that_cannot_be_scored_refuses_the_submission_in_one_line_naming_why(string part, string run, string reason)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);
        // Stores a plain score first, so the last check can tell that a refusal leaves the
        // player's earlier entry as it was.
        await service.SubmitAsync("Ram1234", "5");

        // A good Level2 run goes ahead of the bad part, which shows that one bad run refuses the
        // whole submission and that the reason names the bad one.
        var text = await OneLineRefusal(await service.SubmitRunsAsync("Ram1234",
            new[] { ("Level2", StandInReplayer.Run("Level2", 1f, 1f, 0)), (part, run) }));

        Assert.Equal("runs refused: " + reason + "\n", text);
        Assert.Equal((5, ""), (Assert.Single(await service.StoredAsync()).Score, Assert.Single(await service.StoredAsync()).Text));
    }

    [Fact]
    public async Task A_body_that_is_not_multipart_or_sends_a_level_twice_is_refused()
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);
        var run = StandInReplayer.Run("Level1", 1f, 1f, 0);

        // Posted directly because StringContent is sent as text/plain, which is what this case
        // needs.
        var plain = await service.Http.PostAsync(LeaderboardService.PrivateCode + "/verified-pipe/Ram1234", new StringContent(run));
        var twice = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", run), ("Level1", run) });

        Assert.Equal("runs refused: the runs must come as multipart/form-data\n", await OneLineRefusal(plain));
        Assert.Equal("runs refused: Level1: sent twice\n", await OneLineRefusal(twice));
        Assert.Empty(await service.StoredAsync());
    }

    [Fact]
    public async Task A_re_play_past_the_wall_time_cap_is_ended_and_refused()
    {
        using var replayer = new StandInReplayer();
        // The cap is 1 s and the hanging run sleeps for 60, so an answer that names the cap means
        // the re-play was ended and not waited for.
        await using var service = await StartAsync(replayer, seconds: 1);

        var text = await OneLineRefusal(await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", "#= hang\n") }));

        Assert.Equal("runs refused: Level1: the re-play did not finish within 1 s\n", text);
        // A re-play that was cut off must give its place back, or the queue would fill up for
        // good.
        Assert.Equal(0, service.Service<ReplayQueue>().Admitted);
    }

    [Fact]
    public async Task Each_re_play_is_started_with_the_heap_cap()
    {
        using var replayer = new StandInReplayer();
        // Calls the service's own start because the helper above has no parameter for the memory.
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayerPath = replayer.Path, ReplayMemoryMegabytes = 256 });

        var text = await OneLineRefusal(await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", "#= heap\n") }));

        // .NET reads DOTNET_GCHeapHardLimit as hexadecimal: 256 MB is 268,435,456 bytes, which is
        // 10000000 in base 16.
        Assert.Equal("runs refused: Level1: heap 10000000\n", text);
    }

    [Fact]
    public async Task Re_plays_beyond_the_workers_wait_and_beyond_the_queue_answer_503_with_Retry_After()
    {
        using var replayer = new StandInReplayer();
        // One worker and one queue place leave room for two re-plays, so the third submission is
        // the first that does not fit.
        await using var service = await StartAsync(replayer, workers: 1, queue: 1);
        var held = new[] { ("Level1", "#= hold\n" + StandInReplayer.Run("Level1", 1f, 5f, 0)) };

        var first = service.SubmitRunsAsync("Ram1234", held);
        // The first run must hold the worker before the second is sent. Otherwise either could be
        // the one that waits.
        await Until(() => replayer.Running == 1);
        var second = service.SubmitRunsAsync("Sita3478", held);
        // Admitted counts the running re-play and the waiting one, so 2 means full. Sending the
        // third any earlier could let it take the second's place.
        await Until(() => service.Service<ReplayQueue>().Admitted == 2);
        var third = await service.SubmitRunsAsync("Hari5555", held);
        // Checked before the release, while the second is admitted but must not have started.
        Assert.Equal(1, replayer.Running);
        // The release is a file that stays, so it frees the first run now and the second when its
        // turn comes. The first two answers can be awaited only after this.
        replayer.Release();

        Assert.Equal(HttpStatusCode.ServiceUnavailable, third.StatusCode);
        Assert.Equal(TimeSpan.FromSeconds(2), third.Headers.RetryAfter!.Delta);
        Assert.Equal(HttpStatusCode.OK, (await first).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await second).StatusCode);
        Assert.Equal(new[] { "Ram1234", "Sita3478" }, (await service.StoredAsync()).Select(e => e.Name).Order());
        Assert.Equal(1, replayer.MostSeenAtOnce);
    }

    [Fact]
    public async Task A_submission_whose_runs_do_not_all_fit_in_the_queue_is_turned_away_whole()
    {
        using var replayer = new StandInReplayer();
        // Room for two re-plays against the three runs of one submission.
        await using var service = await StartAsync(replayer, workers: 1, queue: 1);
        var runs = RunUpload.Levels.Select(l => (l, StandInReplayer.Run(l, 1f, 5f, 0)));

        var answer = await service.SubmitRunsAsync("Ram1234", runs);

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        // Zero means that no run was started, so the places are taken for the whole submission or
        // not at all.
        Assert.Equal(0, replayer.MostSeenAtOnce);
    }

    [Fact]
    public async Task Many_submissions_at_once_never_run_more_re_plays_than_the_workers_and_all_score_as_sent()
    {
        using var replayer = new StandInReplayer();
        // Twelve submissions of three runs make 36 re-plays, and 2 + 60 places hold them all, so
        // none should be turned away.
        await using var service = await StartAsync(replayer, workers: 2, queue: 60);

        // The seconds differ from player to player, so a verdict that reached the wrong submission
        // would show up as a wrong score.
        var answers = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => service.SubmitRunsAsync("P" + i,
            RunUpload.Levels.Select(l => (l, StandInReplayer.Run(l, 1f, i, 0))))));

        Assert.All(answers, a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        // A re-play counts itself, so 1 is the least that can be seen once something has run.
        Assert.InRange(replayer.MostSeenAtOnce, 1, 2);
        var stored = (await service.StoredAsync()).ToDictionary(e => e.Name, e => e.Score);
        // 500 - (60 + i) for each of the three levels.
        Assert.All(Enumerable.Range(0, 12), i => Assert.Equal(1320 - 3 * i, stored["P" + i]));
    }

    [Fact]
    public async Task Codes_names_and_the_boards_modes_are_checked_before_any_re_play()
    {
        using var replayer = new StandInReplayer();
        var runs = new[] { ("Level1", StandInReplayer.Run("Level1", 1f, 5f, 0)) };
        await using (var service = await StartAsync(replayer))
        {
            // The public code in the private code's place is answered as if there were nothing
            // there.
            Assert.Equal(HttpStatusCode.NotFound, (await service.SubmitRunsAsync("Ram1234", runs, LeaderboardService.PublicCode)).StatusCode);
            // The list parts its fields with "|", so a name may not hold one.
            Assert.Equal(HttpStatusCode.BadRequest, (await service.SubmitRunsAsync("Ram|1234", runs)).StatusCode);
        }
        await using var verifiedOnly = await StartAsync(replayer, verifiedOnly: true);
        // The mirror opens the same database file as the verified-only board, which was started
        // first, and is disposed before that board is used.
        await using (var mirror = await StartAsync(replayer, readOnly: true, store: new SqliteLeaderboardStore(verifiedOnly.Options.DatabasePath)))
        {
            Assert.Equal(HttpStatusCode.Forbidden, (await mirror.SubmitRunsAsync("Ram1234", runs)).StatusCode);
        }
        // Has to stand before the accepted submission below, which does start a re-play.
        Assert.Equal(0, replayer.MostSeenAtOnce);
        Assert.Equal(HttpStatusCode.Forbidden, (await verifiedOnly.SubmitAsync("Ram1234", "900")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await verifiedOnly.SubmitRunsAsync("Ram1234", runs)).StatusCode);
        // 500 - 65 + 0, from 1 min 5 s with no power.
        Assert.Equal(435, Assert.Single(await verifiedOnly.StoredAsync()).Score);
    }

    [Fact]
    public async Task The_games_client_posts_runs_over_HTTP_and_takes_in_the_list_with_its_entry_verified()
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer);
        var scene = ClientScene.For(service.BaseUrl);

        scene.Client.SubmitRuns("Ram1234", new[] { KeyValuePair.Create("Level1", StandInReplayer.Run("Level1", 1f, 30.5f, 4)) });
        await scene.SettleAsync();

        var entry = Assert.Single(scene.Client.ToListHighToLow());
        // 500 - 90 + 4, so the client shows the score the service worked out from the run.
        Assert.Equal(("Ram1234", 414, true), (entry.PlayerName, entry.Score, entry.IsVerified));
    }

    /// <summary>
    /// False leaves the path without a file, and true puts a text file there that cannot be started
    /// as a program.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task Without_a_replayer_that_starts_the_endpoint_answers_503_and_the_rest_of_the_board_works(bool fileThere)
    {
        using var folder = new TempFolder();
        // A file that is there but cannot be run.
        if (fileThere) File.WriteAllText(folder.File("wellbound-replay"), "not a program\n");
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayerPath = folder.File("wellbound-replay") });

        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", StandInReplayer.Run("Level1", 1f, 5f, 0)) });

        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        // The queue is looked at just in the case where a file is there: a start that fails must
        // give its place back.
        Assert.Equal(0, fileThere ? service.Service<ReplayQueue>().Admitted : 0);
        // An ordinary score is still taken, so a missing replayer closes this endpoint and not the
        // board.
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync("Ram1234", "5")).StatusCode);
    }

    private static async Task Until(Func<bool> condition)
    {
        // Looks every 20 ms, up to 500 times, so it gives up after about 10 s. The condition is
        // evaluated once more in the assertion, so it has to stay true once reached, as it does
        // while a run is held.
        for (var i = 0; i < 500 && !condition(); i++) await Task.Delay(20);
        Assert.True(condition());
    }
}
