using System.Net;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// The service's kept replayers, over a stand-in: a process re-plays run after run until its share is
/// done, a process that failed a run never gets another, and with one run a process each run has its own.
/// </summary>
public class KeptReplayerPoolTests
{
    /// <summary>
    /// One worker keeps the pattern predictable: with more, a second run could go to another
    /// process although the first still had some of its share left.
    /// </summary>
    private static Task<LeaderboardService> StartAsync(StandInReplayer replayer, int runsPerProcess, int seconds = 30) =>
        LeaderboardService.StartAsync(configure: o => o with
        {
            ReplayerPath = replayer.Path,
            ReplayWorkers = 1,
            ReplaySeconds = seconds,
            ReplayRunsPerProcess = runsPerProcess,
        });

    private static async Task SubmitAsync(LeaderboardService service, string run, HttpStatusCode expected)
    {
        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", run) });
        Assert.Equal(expected, answer.StatusCode);
    }

    private static readonly string Good = StandInReplayer.Run("Level1", 1f, 5f, 0);

    /// <summary>
    /// A share of 1 gives five processes and a share of 500 gives one. For a share of 2 only the
    /// opening "a a" is fixed; the range check then holds each process to two runs at most.
    /// </summary>
    [Theory]
    [InlineData(1, "a b c d e")]
    [InlineData(2, "a a")]
    [InlineData(500, "a a a a a")]
    public async Task Runs_one_after_another_share_a_process_until_its_share_is_re_played(int runsPerProcess, string first)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer, runsPerProcess);

        for (var i = 0; i < 5; i++) await SubmitAsync(service, Good, HttpStatusCode.OK);

        var processes = Letters(replayer.Pids);
        Assert.StartsWith(first, processes);
        Assert.All(replayer.Pids.GroupBy(p => p), runs => Assert.InRange(runs.Count(), 1, runsPerProcess));
    }

    /// <summary>
    /// The hanging run gets a limit of 1 s, so the test does not wait out the usual 30.
    /// </summary>
    [Theory]
    [InlineData("#= crash\n", 30)]
    [InlineData("no verdict at all\n", 30)]
    [InlineData("#= hang\n", 1)]
    [InlineData("#= spew-out\n", 30)]
    [InlineData("#= spew-err\n", 30)]
    public async Task After_a_re_play_that_went_wrong_the_next_run_gets_a_fresh_process_and_its_verdict(string trouble, int seconds)
    {
        using var replayer = new StandInReplayer();
        await using var service = await StartAsync(replayer, runsPerProcess: 500, seconds);

        await SubmitAsync(service, Good, HttpStatusCode.OK);
        await SubmitAsync(service, trouble, HttpStatusCode.UnprocessableEntity);
        await SubmitAsync(service, Good, HttpStatusCode.OK);

        // The troubled run went to the first process, which had most of its 500 runs left, and yet
        // the next good run was given a new one.
        Assert.Equal("a a b", Letters(replayer.Pids));
    }

    [Fact]
    public async Task A_replayer_that_cannot_serve_runs_one_after_another_makes_the_service_unavailable_not_the_run_refused()
    {
        using var folder = new Fixtures.TempFolder();
        var path = folder.File("wellbound-replay");
        // A replayer of before the kept mode: an argument is a usage error.
        File.WriteAllText(path, "#!/bin/sh\n[ $# -eq 0 ] || { echo usage >&2; exit 2; }\necho '{\"accepted\":true}'\n");
        // The script must be executable to be started, and setting a Unix file mode is not
        // supported on Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayerPath = path });

        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", Good) });

        // The run itself is good, so a 422 would blame the player for the service's own trouble;
        // 503 leaves the run unjudged, and nothing is stored.
        Assert.Equal(HttpStatusCode.ServiceUnavailable, answer.StatusCode);
        Assert.Empty(await service.StoredAsync());
    }

    // Names each process by a letter in the order it first re-played.
    private static string Letters(IReadOnlyList<string> pids)
    {
        // Ids 71, 71, 80 have the distinct list 71, 80, so their positions 0, 0, 1 give "a a b".
        var order = pids.Distinct().ToList();
        return string.Join(' ', pids.Select(p => (char)('a' + order.IndexOf(p))));
    }
}
