/*
 * Tests the PostgreSQL board when several services or stores use it at once. Most tests start
 * services on the shared test database, empty the board, submit through one or more of them and
 * compare the lists they return; one works on the stores directly to race the creation of the
 * tables. Since the database is shared and one test even drops its tables, the class belongs to an
 * xUnit collection, whose tests do not run in parallel with each other. Each test is skipped when
 * no PostgreSQL is available.
 */
using System.Net;
using Npgsql;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.Tests.Leaderboard;

/// <summary>Several services over one PostgreSQL board, as behind a proxy: they agree, and they hold.</summary>
[Collection(PostgresBoardCollection.Name)]
public class LeaderboardInstancesTests
{
    /// <summary>
    /// Turns list lines into scores by name, using the first two fields. ToDictionary throws on a
    /// repeated key, so a name listed twice fails the test as well.
    /// </summary>
    private static Dictionary<string, int> Listed(string list) =>
        list.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('|')).ToDictionary(f => f[0], f => int.Parse(f[1]));

    [Fact]
    public async Task A_write_acknowledged_by_one_service_is_listed_by_the_other_at_once()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        await using var a = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await using var b = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await TestStores.EmptyPostgresAsync();
        Assert.Empty(await b.ListAsync());

        for (var i = 0; i < 20; i++)
        {
            // Writer and reader swap roles each round, and each name's score rises, so a stale
            // list would show. For i = 7, b records 70 for P2, and a must list 70 instead of the
            // 20 from i = 2.
            var (from, to) = i % 2 == 0 ? (a, b) : (b, a);
            Assert.Equal(HttpStatusCode.OK, (await from.SubmitAsync("P" + i % 5, (i * 10).ToString())).StatusCode);
            Assert.Equal(i * 10, Listed(await to.ListAsync())["P" + i % 5]);
        }
    }

    [Fact]
    public async Task Racing_submissions_spread_over_two_services_keep_each_names_best_and_both_list_it()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        await using var a = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await using var b = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await TestStores.EmptyPostgresAsync();
        const int players = 40;
        // Each of the 40 names gets ten scores in no rising order, sent to both services. P0 gets
        // 0, 760, 520, 280, 40, 800, 560, 320, 80 and 840, so its best is 840.
        var sends = Enumerable.Range(0, 400)
            .Select(i => (Name: "P" + i % players, Score: (i * 7919) % 1000, Service: i % 3 == 0 ? a : b))
            .ToArray();

        var answers = await Task.WhenAll(sends.Select(s => s.Service.SubmitAsync(s.Name, s.Score.ToString())));

        Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
        var best = sends.GroupBy(s => s.Name).ToDictionary(g => g.Key, g => g.Max(s => s.Score));
        Assert.Equal(best, Listed(await a.ListAsync()));
        Assert.Equal(best, Listed(await b.ListAsync()));
    }

    [Fact]
    public async Task After_the_database_drops_every_connection_no_submission_fails_or_is_lost()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        await using var service = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        await TestStores.EmptyPostgresAsync();
        Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync("P0", "0")).StatusCode);

        for (var i = 1; i <= 40; i++)
        {
            // Connections are cut before submissions 1, 11, 21 and 31, and the submission right
            // after each cut must still succeed. With P0 that makes 41 names.
            if (i % 10 == 1) await DropOtherConnectionsAsync();
            Assert.Equal(HttpStatusCode.OK, (await service.SubmitAsync("P" + i, i.ToString())).StatusCode);
        }

        Assert.Equal(41, Listed(await service.ListAsync()).Count);
    }

    [Fact]
    public async Task Services_started_together_on_an_empty_database_all_create_the_board()
    {
        TestStores.SkipUnlessAvailable(TestStores.Postgres);
        // The tables are removed first, so that the six stores find no board and have to create
        // it.
        await using (var source = NpgsqlDataSource.Create(TestStores.PostgresConnection!))
        await using (var drop = source.CreateCommand("DROP TABLE IF EXISTS wellbound_leaderboard, wellbound_board_entries, wellbound_board_name_rule, wellbound_leaderboard_version"))
        {
            await drop.ExecuteNonQueryAsync();
        }
        var stores = Enumerable.Range(0, 6).Select(_ => new PostgresLeaderboardStore(TestStores.PostgresConnection!)).ToArray();
        try
        {
            // Task.Run puts each start on the thread pool, so that one store's synchronous work
            // does not hold up the next.
            await Task.WhenAll(stores.Select(s => Task.Run(() => s.InitializeAsync(CancellationToken.None))));

            // Writing through the first store and reading through the last shows that they share
            // one board.
            await stores[0].RecordAsync("Ram1234", 473, false, DateTimeOffset.UtcNow, CancellationToken.None);
            Assert.Equal("Ram1234", Assert.Single(await stores[5].TopAsync(10, CancellationToken.None)).Name);
        }
        finally
        {
            foreach (var store in stores) await store.DisposeAsync();
        }
    }

    private static async Task DropOtherConnectionsAsync()
    {
        // Uses a data source of its own and spares its own backend, so the command can finish
        // while the other connections to this database are ended.
        await using var source = NpgsqlDataSource.Create(TestStores.PostgresConnection!);
        await using var command = source.CreateCommand(
            "SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE datname = current_database() AND pid <> pg_backend_pid()");
        await command.ExecuteNonQueryAsync();
    }
}
