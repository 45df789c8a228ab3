/*
 * Starts a leaderboard service in each test, sends it runs and compares the returned board with
 * times worked out here by RunVerifier. ReplayedTime is the yardstick: it verifies the run text
 * locally, so a time taken from a run's header would show up as a mismatch. The tests share no
 * state.
 */
using System.Net;
using Wellbound.Runs;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.SharedLevels;

/// <summary>The shipped levels' time boards: each time is its run's re-play, fastest first, ties to the earlier entry.</summary>
public class ShippedTimeBoardTests
{
    private static decimal ReplayedTime(string run)
    {
        var verdict = RunVerifier.Verify(run, RunLimits.Default);
        Assert.True(verdict.Accepted, verdict.Refusal);
        // Folds minutes into seconds and rounds to a thousandth, the precision the board is
        // compared at: 1 minute 2.3456 s becomes 62.3456, then 62346, then 62.346.
        return Math.Round((decimal)(verdict.Minutes * 60.0 + verdict.Seconds) * 1000m) / 1000m;
    }

    [Fact]
    public async Task A_kept_run_scores_its_re_played_time_whatever_it_claims_and_equal_times_keep_the_earlier_first()
    {
        await using var service = await LeaderboardService.StartAsync();
        var run = KeptRuns.Record(LevelRun.Level1);
        var slower = HeldStillRun.Of("Level1");
        // Takes the same run but makes its header claim 0 minutes 1 second; a board that believed
        // it would show 1 instead of the re-played time.
        var claiming = HeldStillRun.WithHeader(HeldStillRun.WithHeader(run, "minutes", "0"), "seconds", "1");

        var first = await SharedLevelClient.JsonOf(await service.SendTimeAsync("board/Level1", "Slow1", slower), HttpStatusCode.OK);
        await SharedLevelClient.JsonOf(await service.SendTimeAsync("board/Level1", "Early2", claiming), HttpStatusCode.OK);
        var last = await SharedLevelClient.JsonOf(await service.SendTimeAsync("board/Level1", "Late3", run), HttpStatusCode.OK);

        Assert.True(first.GetProperty("kept").GetBoolean());
        var fast = ReplayedTime(run);
        Assert.True(ReplayedTime(slower) > fast);
        // Slow1 was sent first yet comes last, so time decides before arrival; Early2 and Late3
        // tie, so arrival decides between them.
        Assert.Equal([("Early2", fast), ("Late3", fast), ("Slow1", ReplayedTime(slower))], SharedLevelClient.Times(last));
        Assert.Equal(SharedLevelClient.Times(last), SharedLevelClient.Times(await service.GetJsonAsync("board/Level1")));
        Assert.Empty(SharedLevelClient.Times(await service.GetJsonAsync("board/Level2")));
    }

    [Fact]
    public async Task A_run_of_another_level_or_a_player_map_is_refused_on_a_shipped_board()
    {
        await using var service = await LeaderboardService.StartAsync();

        var otherLevel = await service.SendTimeAsync("board/Level2", "Racer1", HeldStillRun.Of("Level1"));
        var playerMap = await service.SendTimeAsync("board/Level1", "Racer1", ClearedMaps.RunOf(ClearedMaps.Walk));

        Assert.StartsWith("run refused: ", await SharedLevelClient.RefusalOf(otherLevel, HttpStatusCode.UnprocessableEntity));
        Assert.StartsWith("run refused: ", await SharedLevelClient.RefusalOf(playerMap, HttpStatusCode.UnprocessableEntity));
        // Level2 was sent a Level1 run, and the refusal must leave no entry behind.
        Assert.Empty(SharedLevelClient.Times(await service.GetJsonAsync("board/Level2")));
    }
}
