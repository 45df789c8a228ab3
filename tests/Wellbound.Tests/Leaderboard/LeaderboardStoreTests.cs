using Wellbound.LeaderboardServer.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>Both kinds of store keep the same board.</summary>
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
        await store.RecordAsync("Ram1234", 100, false, Noon.AddHours(1), CancellationToken.None);
        await store.RecordAsync("Ram1234", 473, false, Noon.AddHours(2), CancellationToken.None);
        Assert.Equal(new StoredEntry("Ram1234", 473, 0, "", Noon), Assert.Single(await store.TopAsync(10, CancellationToken.None)));

        await store.RecordAsync("Ram1234", 500, false, Noon.AddHours(3), CancellationToken.None);
        Assert.Equal(new StoredEntry("Ram1234", 500, 0, "", Noon.AddHours(3)), Assert.Single(await store.TopAsync(10, CancellationToken.None)));
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task An_entry_is_marked_verified_as_its_best_score_is_and_a_verified_equal_score_marks_it(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);
        async Task<(int, string)> Entry() => Assert.Single(await store.TopAsync(10, CancellationToken.None)) is var e ? (e.Score, e.Text) : default;

        await store.RecordAsync("Ram1234", 473, false, Noon, CancellationToken.None);
        await store.RecordAsync("Ram1234", 400, true, Noon, CancellationToken.None);
        Assert.Equal((473, ""), await Entry());
        await store.RecordAsync("Ram1234", 473, true, Noon, CancellationToken.None);
        Assert.Equal((473, "verified"), await Entry());
        await store.RecordAsync("Ram1234", 473, false, Noon, CancellationToken.None);
        Assert.Equal((473, "verified"), await Entry());
        await store.RecordAsync("Ram1234", 500, false, Noon, CancellationToken.None);
        Assert.Equal((500, ""), await Entry());
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task The_top_runs_from_the_highest_score_with_ties_to_the_earlier_then_by_name(string kind)
    {
        using var folder = new TempFolder();
        await using var store = await TestStores.OpenEmptyAsync(kind, folder);
        await store.RecordAsync("late", 50, false, Noon.AddMinutes(5), CancellationToken.None);
        await store.RecordAsync("b", 50, false, Noon, CancellationToken.None);
        await store.RecordAsync("a", 50, false, Noon, CancellationToken.None);
        await store.RecordAsync("low", int.MinValue, false, Noon, CancellationToken.None);
        await store.RecordAsync("high", int.MaxValue, false, Noon, CancellationToken.None);

        var all = await store.TopAsync(10, CancellationToken.None);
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

        await Task.WhenAll(Enumerable.Range(0, 400).Select(i =>
            Task.Run(() => store.RecordAsync("P" + i % 100, i, false, Noon, CancellationToken.None))));

        var stored = (await store.TopAsync(1000, CancellationToken.None)).ToDictionary(e => e.Name, e => e.Score);
        Assert.Equal(100, stored.Count);
        for (var p = 0; p < 100; p++) Assert.Equal(300 + p, stored["P" + p]);
    }

    [Fact]
    public async Task The_game_submits_and_lists_through_a_service_kept_in_PostgreSQL()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        await using var service = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await TestStores.EmptyPostgresAsync();
        var scene = ClientScene.For(service.BaseUrl);

        scene.Client.Submit("Ram1234", 473);
        scene.Client.Submit("Sita3478", 900);
        await scene.SettleAsync();
        scene.Client.Submit("Ram1234", 12);
        await scene.SettleAsync();

        Assert.Equal(new[] { "Sita3478", "Ram1234" }, scene.Names());
        Assert.Equal(new[] { 900, 473 }, scene.Client.ToListHighToLow().Select(e => e.Score));
    }
}
