/*
 * Starts a leaderboard service for each test, submits run texts to it and checks the reply and the
 * stored entries. Expected scores come from re-playing runs in the test process with RunVerifier,
 * and in most tests from feeding the verdicts to BoardScore. Helpers edit a run's header or its
 * frame lines before it is sent. When the local re-play refuses a run, the service must answer 422
 * and store nothing; when it accepts, the two scores must agree.
 */
using System.Net;
using System.Text.RegularExpressions;
using Wellbound.Maps;
using Wellbound.Menus;
using Wellbound.Runs;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// The service with the real replayer beside it, re-playing kept best runs of the shipped levels: what it
/// stores is what the re-play shows, whatever the run claims or was edited to say.
/// </summary>
public class VerifiedRunsTests
{
    private static readonly string[] TwoLevels = { "Level1", "Level2" };

    // Claims a run would make if its header were believed: nine minutes nine and power 99.
    private static string ClaimingMore(string run) =>
        HeldStillRun.WithHeader(HeldStillRun.WithHeader(HeldStillRun.WithHeader(run, "minutes", "9"), "seconds", "9"), "power", "99");

    // The score the board's formula gives the levels as this process re-plays them, or null when one is refused.
    private static int? ScoreInThisProcess(IEnumerable<(string Scene, string Run)> runs)
    {
        // Scenes are the keys, so a scene given twice would throw here.
        var verdicts = runs.ToDictionary(r => r.Scene, r => RunVerifier.Verify(r.Run, RunLimits.Default));
        // One refused run voids the whole set, just as the service is expected to refuse the whole
        // submission.
        if (verdicts.Values.Any(v => !v.Accepted)) return null;
        // A shipped level with no run in the set reaches the formula as null, not as a best of
        // zero.
        return BoardScore.Compute(ShippedLevels.All,
            level => verdicts.TryGetValue(level.Scene, out var v) ? new LevelBest(v.Minutes, v.Seconds, v.Power) : null);
    }

    [Fact]
    public async Task Two_kept_runs_score_the_boards_formula_over_their_re_plays_never_over_their_claims()
    {
        await using var service = await LeaderboardService.StartAsync();
        var runs = TwoLevels.Select(s => (s, ClaimingMore(HeldStillRun.Of(s)))).ToArray();
        // Re-plays on another thread while the service works on the same texts; the result is
        // awaited only after the reply is in.
        var inThisProcess = Task.Run(() => ScoreInThisProcess(runs));

        var answer = await service.SubmitRunsAsync("Ram1234", runs);

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        var expected = await inThisProcess;
        // Null would mean that the local re-play refused a run, leaving no score to compare.
        Assert.NotNull(expected);
        // Two levels sent together make one entry, holding the combined score.
        var stored = Assert.Single(await service.StoredAsync());
        Assert.Equal((expected.Value, "verified"), (stored.Score, stored.Text));
        // Believed, the claims of 9 min 9 s would have made 0 + 99 for each level.
        Assert.NotEqual(198, stored.Score);
        Assert.StartsWith($"Ram1234|{expected}|0|verified|", await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task A_level_1_run_under_a_minute_scores_500_less_the_whole_seconds_of_its_re_play_plus_its_power_whatever_it_claims()
    {
        await using var service = await LeaderboardService.StartAsync();
        var run = KeptRuns.Record(LevelRun.Level1);
        // Re-plays the unedited run, while the service gets the copy with raised claims. Equal
        // scores then show that the claims had no effect.
        var replayed = RunVerifier.Verify(run, RunLimits.Default);

        var answer = await service.SubmitRunsAsync("Ram1234", new[] { ("Level1", ClaimingMore(run)) });

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.True(replayed.Accepted);
        // The formula below holds for a re-play of under a minute, so that is pinned first.
        Assert.Equal(0f, replayed.Minutes);
        // The cast drops the fraction: a re-play of 42.7 s with power 3 would score 500 - 42 + 3 =
        // 461.
        Assert.Equal(500 - (int)replayed.Seconds + replayed.Power, Assert.Single(await service.StoredAsync()).Score);
    }

    /// <summary>
    /// "refused" demands a refusal; null leaves the verdict to the local re-play, which the service
    /// must then match. Each name here needs an arm in Tamper, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string, string?> Tampering => new()
    {
        { "frames cut", "refused" },
        { "inputs shifted", null },
        { "seed", null },
        { "lives", null },
        { "forgiving jumps", null },
        { "hints", null },
        { "time", null },
        { "warp", "refused" },
        { "game version", "refused" },
        { "format", "refused" },
        { "processor family", "refused" },
    };

    /// <summary>
    /// Edits act on the text alone. Cutting drops lines numbered above StillFrames + 400. Shifting
    /// adds 7 to input lines and leaves dt lines alone, so "120 press " becomes "127 press ". Warp
    /// adds a line after each dt line under the same frame number, and the processor edit names a
    /// family other than the current one.
    /// </summary>
    private static string Tamper(string run, string how) => how switch
    {
        "frames cut" => Regex.Replace(run, @"^(\d+) .*\n", m => int.Parse(m.Groups[1].Value) > HeldStillRun.StillFrames + 400 ? "" : m.Value,
            RegexOptions.Multiline),
        "inputs shifted" => Regex.Replace(run, @"^(\d+) (hold|press|release) ", m => (int.Parse(m.Groups[1].Value) + 7) + " " + m.Groups[2].Value + " ",
            RegexOptions.Multiline),
        "seed" => HeldStillRun.WithHeader(run, "seed", "12345"),
        "lives" => HeldStillRun.WithHeader(run, "lives", "9"),
        "forgiving jumps" => HeldStillRun.WithHeader(run, "forgivingJumps", "on"),
        "hints" => HeldStillRun.WithHeader(run, "hints", "off"),
        "time" => HeldStillRun.WithHeader(HeldStillRun.WithHeader(run, "minutes", "1"), "seconds", "0.5"),
        "warp" => Regex.Replace(run, @"^(\d+) dt (.*)$", "$0\n$1 warp 300 2", RegexOptions.Multiline),
        "game version" => HeldStillRun.WithHeader(run, "game", "0.9.0"),
        "format" => HeldStillRun.WithHeader(run, "format", "2"),
        "processor family" => HeldStillRun.WithHeader(run, "cpu", ProcessorFamily.Current == "arm64" ? "x64" : "arm64"),
        _ => throw new ArgumentException(how),
    };

    [Theory]
    [MemberData(nameof(Tampering))]
    public async Task An_edited_run_is_refused_or_scores_what_its_re_play_really_does(string how, string? outcome)
    {
        await using var service = await LeaderboardService.StartAsync();
        var runs = new[] { ("Level1", Tamper(HeldStillRun.Of("Level1"), how)) };
        var inThisProcess = Task.Run(() => ScoreInThisProcess(runs));

        var answer = await service.SubmitRunsAsync("Ram1234", runs);

        var expected = await inThisProcess;
        if (outcome == "refused") Assert.Null(expected);
        // A row with a null outcome may take either branch; a "refused" row has already been held
        // to this one.
        if (expected is null)
        {
            Assert.Equal(HttpStatusCode.UnprocessableEntity, answer.StatusCode);
            Assert.StartsWith("runs refused: Level1: ", await answer.Content.ReadAsStringAsync());
            Assert.Empty(await service.StoredAsync());
            return;
        }
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal(expected, Assert.Single(await service.StoredAsync()).Score);
    }

    [Fact]
    public async Task Re_plays_run_at_once_score_as_the_same_runs_re_played_one_after_another()
    {
        // Six uploads against four workers make some wait, and a queue of 40 has room for them, so
        // none should be turned away.
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayWorkers = 4, ReplayQueueLength = 40 });
        var runs = new[] { ("Level1", HeldStillRun.Of("Level1")) };

        // Awaited before the others start, so this score comes from a re-play that ran alone.
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitRunsAsync("Serial", runs)).StatusCode);
        var together = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => service.SubmitRunsAsync("Together" + i, runs)));

        Assert.All(together, a => Assert.Equal(HttpStatusCode.OK, a.StatusCode));
        // Distinct folds equal scores into one, so a single differing re-play would leave two
        // values and fail Assert.Single.
        var scores = (await service.StoredAsync()).Select(e => e.Score).Distinct();
        Assert.Equal(ScoreInThisProcess(runs), Assert.Single(scores));
    }
}
