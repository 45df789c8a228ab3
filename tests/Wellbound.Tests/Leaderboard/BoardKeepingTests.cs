/*
 * Checks what the board service preserves across submissions, restarts and storage failures. Each
 * test starts its own service through LeaderboardService.StartAsync (the read-only one calls
 * LeaderboardApp.CreateAsync directly), acts on it by submissions, and then reads back the list,
 * the folder or the captured log. Lists are compared through Lines, which drops the date. Where a
 * file must outlive a service, both services are given the same temp folder and the first is
 * disposed before the second starts. The logging test runs on a fake clock, so its ten-second
 * spells take no real time.
 */
using System.Net;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Time.Testing;
using Wellbound.LeaderboardServer;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The service keeps what it was given: verified entries, the entries of the old score, the board file of a mirror, and its log readable.</summary>
public class BoardKeepingTests
{
    private static readonly DateTimeOffset Noon = new(2026, 11, 24, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Keeps the first four fields of each entry, so "ram|12|0||2026-11-24" compares as "ram|12|0|"
    /// and the day of the run does not matter. A line with fewer than four fields makes the range
    /// throw, which fails the test too.
    /// </summary>
    private static IEnumerable<string> Lines(string list) => list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => string.Join('|', l.Split('|')[..4]));

    [Fact]
    public async Task A_score_sent_through_add_pipe_never_displaces_or_unmarks_a_verified_entry()
    {
        using var replayer = new StandInReplayer();
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayerPath = replayer.Path });
        // A 1:44 run with no power: 500 - 104 + 0 = 396.
        var runs = new[] { ("Level1", StandInReplayer.Run("Level1", 1f, 44f, 0)) };

        // The verified 396 has to be stored first: the 545 and 999 that follow are both higher, so
        // a plain highest-score rule would replace it. Sending the runs again as VERA and the
        // score as Vera also shows that names differing in case share one entry, which keeps its
        // first spelling.
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitRunsAsync("vera", runs)).StatusCode);
        var sent = await service.SubmitAsync("vera", "545");
        Assert.Equal(new[] { "vera|396|0|verified" }, Lines(await sent.Content.ReadAsStringAsync()));
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitRunsAsync("VERA", runs)).StatusCode);
        await service.SubmitAsync("Vera", "999");

        Assert.Equal(new[] { "vera|396|0|verified" }, Lines(await service.ListAsync()));
    }

    [Fact]
    public async Task Entries_kept_before_the_score_changed_are_listed_only_when_asked_and_merged_once_with_one_log_line()
    {
        using var folder = new TempFolder();
        LeaderboardServerOptions There(LeaderboardServerOptions o) => o with { DatabasePath = folder.File("board.db") };
        var logs = new CapturingLoggerProvider();
        // Three rows are seeded under the earlier score. Bob and bob are one player, so their rows
        // merge into bob with the higher 600; that is the single merged entry the log line counts,
        // and two entries remain.
        Func<string, Task> earlier = path => TestStores.SeedEarlierSqliteAsync(path,
            ("Bob", 500, false, Noon), ("bob", 600, false, Noon.AddHours(1)), ("vera", 544, true, Noon));
        await using (var service = await LeaderboardService.StartAsync(configure: There, logs: logs, seed: earlier))
        {
            await service.SubmitAsync("ram", "12");

            Assert.Equal(new[] { "ram|12|0|" }, Lines(await service.ListAsync()));
            Assert.Equal(new[] { "bob|600|0|", "vera|544|0|verified" }, Lines(await service.Http.GetStringAsync(LeaderboardService.PublicCode + "/pipe?scores=old")));
            // An unknown value of scores is refused rather than read as the current list, while
            // "current" gives the same text as leaving the parameter out.
            Assert.Equal(HttpStatusCode.BadRequest, (await service.Http.GetAsync(LeaderboardService.PublicCode + "/pipe?scores=older")).StatusCode);
            Assert.Equal(await service.ListAsync(), await service.Http.GetStringAsync(LeaderboardService.PublicCode + "/pipe?scores=current"));
        }
        // Asserted after the block has disposed the service, which also frees the board file for
        // the restart below.
        Assert.Single(logs.Messages, m => m.StartsWith("merged "));
        Assert.Contains("merged 1 stored entries", logs.Messages.Single(m => m.StartsWith("merged ")));

        // The restart opens the same file without a seed and with a fresh log, so a merge line
        // here could come only from merging a second time. The count of 2 shows that the old
        // entries are still stored.
        var again = new CapturingLoggerProvider();
        await using var restarted = await LeaderboardService.StartAsync(configure: There, logs: again);
        Assert.DoesNotContain(again.Messages, m => m.StartsWith("merged "));
        Assert.Equal(2, Lines(await restarted.Http.GetStringAsync(LeaderboardService.PublicCode + "/pipe?scores=old")).Count());
    }

    [Fact]
    public async Task A_read_only_service_creates_no_board_file_where_there_is_none()
    {
        using var folder = new TempFolder();
        var path = folder.File("board.db");

        // Opening a missing database read-only fails in SQLite itself, and the exception has to
        // come out of CreateAsync instead of a new empty board being made.
        await Assert.ThrowsAsync<SqliteException>(() => LeaderboardApp.CreateAsync(new LeaderboardServerOptions
        {
            PrivateCode = LeaderboardService.PrivateCode,
            PublicCode = LeaderboardService.PublicCode,
            DatabasePath = path,
            ReadOnly = true,
        }));

        // Looks at the whole folder, not just the path, so a journal or other side file left
        // behind would fail the test as well.
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public async Task A_failing_storage_is_told_once_at_once_then_once_a_spell_with_a_count()
    {
        var store = new FailingStore();
        var clock = new FakeTimeProvider(Noon);
        var logs = new CapturingLoggerProvider();
        await using var service = await LeaderboardService.StartAsync(store: store, clock: clock, logs: logs);
        // Filters the log anew on each call, so the counts below include lines written since the
        // last look.
        IEnumerable<string> Told() => logs.Messages.Where(m => m.StartsWith("the board's storage failed"));
        // Switched on only after the start, because the store's InitializeAsync fails too while
        // this is set.
        store.Failing = true;

        // The first of the 25 failures is logged at once and the other 24 are only counted; they
        // appear as one line when the clock has moved 10 s.
        for (var i = 0; i < 25; i++) Assert.Equal(HttpStatusCode.ServiceUnavailable, (await service.SubmitAsync("Ram1234", "473")).StatusCode);
        Assert.Single(Told());
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal(2, Told().Count());
        Assert.Single(Told(), m => m.StartsWith("the board's storage failed 24 more times in the last 10 s, the last: "));

        // These five fall in the next spell, so none is logged by itself and the count starts
        // again from zero: 5, not 29.
        for (var i = 0; i < 5; i++) await service.SubmitAsync("Ram1234", "473");
        clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Single(Told(), m => m.StartsWith("the board's storage failed 5 more times in the last 10 s"));
        // Ten seconds without a failure end the spell silently. The next failure is therefore told
        // at once again, giving four lines: first failure, 24 more, 5 more, and this one.
        clock.Advance(TimeSpan.FromSeconds(10));
        await service.SubmitAsync("Ram1234", "473");
        Assert.Equal(4, Told().Count());
    }
}
