/*
 * Checks the leaderboard's storage rules on SQLite and PostgreSQL alike: which score a name keeps,
 * how names merge, how the list is ordered. The theories take the kind of store as a string, open
 * it through TestStores, write with RecordAsync and read back with TopAsync. Times are passed in,
 * never read from a clock, so stored dates can be compared exactly. The last test takes the longer
 * path, from the game's client through a running service into PostgreSQL.
 */
using Wellbound.LeaderboardServer.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>Both kinds of store keep the same board.</summary>
[Collection(PostgresBoardCollection.Name)]
public class LeaderboardStoreTests
{
    private static readonly DateTimeOffset Noon = new(2026, 11, 24, 12, 0, 0, TimeSpan.Zero);

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task A_name_keeps_its_best_score_with_the_date_it_was_reached(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);

        await store.RecordAsync("Ram1234", 473, false, Noon, CancellationToken.None);
        // A lower score changes nothing, and the equal one that follows must not move the date:
        // only a strictly higher score replaces an entry.
        await store.RecordAsync("Ram1234", 100, false, Noon.AddHours(1), CancellationToken.None);
        await store.RecordAsync("Ram1234", 473, false, Noon.AddHours(2), CancellationToken.None);
        // Assert.Single also shows that three records for one name left one entry, not three.
        Assert.Equal(new StoredEntry("Ram1234", 473, 0, "", Noon), Assert.Single(await store.TopAsync(10, CancellationToken.None)));

        await store.RecordAsync("Ram1234", 500, false, Noon.AddHours(3), CancellationToken.None);
        Assert.Equal(new StoredEntry("Ram1234", 500, 0, "", Noon.AddHours(3)), Assert.Single(await store.TopAsync(10, CancellationToken.None)));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task A_verified_entry_is_never_displaced_by_an_unverified_one_and_a_name_with_one_is_listed_by_it(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);
        // The var pattern matches whatever it is given, so it only names the entry and the default
        // branch is not reached. A missing or doubled "vera" fails in Single instead.
        async Task<(int, string)> Vera() =>
            (await store.TopAsync(10, CancellationToken.None)).Single(e => e.Name == "vera") is var e ? (e.Score, e.Text) : default;

        await store.RecordAsync("vera", 544, true, Noon, CancellationToken.None);
        // One point above the verified 544, yet unverified, so the listing must not change.
        await store.RecordAsync("vera", 545, false, Noon, CancellationToken.None);
        Assert.Equal((544, "verified"), await Vera());
        await store.RecordAsync("vera", 550, true, Noon, CancellationToken.None);
        Assert.Equal((550, "verified"), await Vera());
        // Neither of these two may replace 550: 900 is higher but unverified, 540 is verified but
        // lower.
        await store.RecordAsync("vera", 900, false, Noon, CancellationToken.None);
        await store.RecordAsync("vera", 540, true, Noon, CancellationToken.None);
        Assert.Equal((550, "verified"), await Vera());

        // A name with only a score sent is listed by it until a verified one comes, however low.
        await store.RecordAsync("ram", 473, false, Noon, CancellationToken.None);
        await store.RecordAsync("sita", 473, false, Noon, CancellationToken.None);
        // The listed score falls here from 473 to 400, because a verified score outranks an
        // unverified one of any size. That also puts sita below ram, with whom she was level.
        await store.RecordAsync("sita", 400, true, Noon, CancellationToken.None);
        var listed = (await store.TopAsync(10, CancellationToken.None)).Select(e => (e.Name, e.Score, e.Text));
        Assert.Equal(new[] { ("vera", 550, "verified"), ("ram", 473, ""), ("sita", 400, "verified") }, listed);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task Names_that_compare_equal_share_one_entry_which_keeps_the_name_first_stored(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);

        await store.RecordAsync("Bob", 10, false, Noon, CancellationToken.None);
        // The higher score brings its own date but not its spelling, so the entry reads "Bob", 30,
        // one hour after noon. The 20 that follows is lower and leaves no trace.
        await store.RecordAsync("BOB", 30, false, Noon.AddHours(1), CancellationToken.None);
        await store.RecordAsync("bob", 20, false, Noon.AddHours(2), CancellationToken.None);

        Assert.Equal(new StoredEntry("Bob", 30, 0, "", Noon.AddHours(1)), Assert.Single(await store.TopAsync(10, CancellationToken.None)));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task An_earlier_board_moves_whole_into_the_old_scores_merging_names_that_now_compare_equal_once(string kind)
    {
        using var folder = new TempFolder();
        // Four of the six rows are one name once normalised and case-folded; the escaped one is
        // "Bob" in full-width letters. The verified 700 is the best of them and the merged entry
        // takes its spelling, "BOB", which leaves three names.
        await using var store = await TestStores.OpenEarlierBoardAsync(kind, folder,
            ("Bob", 500, true, Noon), ("bob", 600, false, Noon), ("\uff22\uff4f\uff42", 650, false, Noon.AddHours(1)),
            ("BOB", 700, true, Noon.AddHours(2)), ("vera", 544, true, Noon), ("ram", 473, false, Noon));

        Assert.Equal(2, await store.InitializeAsync(CancellationToken.None));

        Assert.Empty(await store.TopAsync(10, CancellationToken.None));
        var old = (await store.TopAsync(ScoreSet.Old, 10, CancellationToken.None)).Select(e => (e.Name, e.Score, e.Text));
        Assert.Equal(new[] { ("BOB", 700, "verified"), ("vera", 544, "verified"), ("ram", 473, "") }, old);
        // A second run finds nothing left to move and returns 0, so initialising again leaves the
        // old scores alone.
        Assert.Equal(0, await store.InitializeAsync(CancellationToken.None));

        // New entries are the current scores'; the old ones stay as they were.
        await store.RecordAsync("bob", 10, false, Noon.AddDays(1), CancellationToken.None);
        // The old 700 neither blocks the new 10 nor lends it its spelling: the two score sets are
        // kept apart even for the same name.
        Assert.Equal(("bob", 10, ""), Assert.Single(await store.TopAsync(10, CancellationToken.None)) is var e ? (e.Name, e.Score, e.Text) : default);
        Assert.Equal(3, (await store.TopAsync(ScoreSet.Old, 10, CancellationToken.None)).Count);
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task The_top_runs_from_the_highest_score_with_ties_to_the_earlier_then_by_name(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);
        // Entries go in against the expected order, "late" before the earlier ones and "b" before
        // "a", so a list in order of insertion would fail.
        await store.RecordAsync("late", 50, false, Noon.AddMinutes(5), CancellationToken.None);
        await store.RecordAsync("b", 50, false, Noon, CancellationToken.None);
        await store.RecordAsync("a", 50, false, Noon, CancellationToken.None);
        // The two ends of the int range catch an ordering that negates or subtracts scores, which
        // would overflow here.
        await store.RecordAsync("low", int.MinValue, false, Noon, CancellationToken.None);
        await store.RecordAsync("high", int.MaxValue, false, Noon, CancellationToken.None);

        var all = await store.TopAsync(10, CancellationToken.None);
        // The limit must cut after sorting: of the three names tied at 50, "a" takes the second
        // place by its earlier time and then by name.
        var top = await store.TopAsync(2, CancellationToken.None);

        Assert.Equal(new[] { "high", "a", "b", "late", "low" }, all.Select(e => e.Name));
        Assert.Equal(new[] { "high", "a" }, top.Select(e => e.Name));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task Concurrent_records_lose_none(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);

        // Each of the 100 names gets four scores from overlapping calls; P7 gets 7, 107, 207 and
        // 307 in no fixed order. The highest must survive, hence 300 + p below.
        await Task.WhenAll(Enumerable.Range(0, 400).Select(i =>
            Task.Run(() => store.RecordAsync("P" + i % 100, i, false, Noon, CancellationToken.None))));

        // The limit of 1000 is well above the 100 names, so none is cut off, and ToDictionary
        // throws if a name is listed twice.
        var stored = (await store.TopAsync(1000, CancellationToken.None)).ToDictionary(e => e.Name, e => e.Score);
        Assert.Equal(100, stored.Count);
        for (var p = 0; p < 100; p++) Assert.Equal(300 + p, stored["P" + p]);
    }

    [Fact]
    public async Task The_game_submits_and_lists_through_a_service_kept_in_PostgreSQL()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        await using var service = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        // The database is shared with other tests, so their entries are cleared before the first
        // submission.
        await TestStores.EmptyPostgresAsync();
        var scene = ClientScene.For(service.BaseUrl);

        scene.Client.Submit("Ram1234", 473);
        scene.Client.Submit("Sita3478", 900);
        // Settling here fixes the order: 473 is in before 12 is sent, so the final 473 shows that
        // the lower score was ignored.
        await scene.SettleAsync();
        scene.Client.Submit("Ram1234", 12);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Sita3478", "Ram1234" }, scene.Names());
        Assert.Equal(new[] { 900, 473 }, scene.Client.ToListHighToLow().Select(e => e.Score));
    }
}
