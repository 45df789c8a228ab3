using Npgsql;
using Wellbound.LeaderboardServer.Storage;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Leaderboard;

/// <summary>
/// Empty stores of each kind. PostgreSQL comes from WELLBOUND_TEST_POSTGRES (a connection string to a
/// database the tests may empty); without it, its tests are skipped.
/// </summary>
public static class TestStores
{
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    public static string? PostgresConnection => Environment.GetEnvironmentVariable("WELLBOUND_TEST_POSTGRES") is { Length: > 0 } c ? c : null;

    public static void SkipUnlessAvailable(string kind) =>
        Assert.SkipWhen(kind == Postgres && PostgresConnection is null, "no PostgreSQL: set WELLBOUND_TEST_POSTGRES to run this");

    public static async Task<ILeaderboardStore> OpenEmptyAsync(string kind, TempFolder folder)
    {
        SkipUnlessAvailable(kind);
        ILeaderboardStore store = kind == Sqlite
            ? new SqliteLeaderboardStore(folder.File("board.db"))
            : new PostgresLeaderboardStore(PostgresConnection!);
        await store.InitializeAsync(CancellationToken.None);
        if (kind == Postgres) await EmptyPostgresAsync();
        return store;
    }

    public static async Task EmptyPostgresAsync()
    {
        await using var source = NpgsqlDataSource.Create(PostgresConnection!);
        // The version moves on too, so no service keeps listing what was there.
        await using var command = source.CreateCommand("TRUNCATE wellbound_leaderboard; UPDATE wellbound_leaderboard_version SET version = version + 1");
        await command.ExecuteNonQueryAsync();
    }
}
