/*
 * Gives the leaderboard tests a store of the kind they name, either empty and initialized or laid
 * over a board with the earlier tables. A SQLite board is a file in the caller's TempFolder,
 * whereas the PostgreSQL tests share one database, which is why that side has to clear or drop
 * what an earlier test left. Both opening methods first call SkipUnlessAvailable, and the code
 * after it relies on that to treat PostgresConnection as not null.
 */
using Microsoft.Data.Sqlite;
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
    /// <summary>
    /// A kind must be one of these two constants: the skip check compares with Postgres, but the
    /// store is chosen by comparing with Sqlite.
    /// </summary>
    public const string Sqlite = "SQLite";
    public const string Postgres = "PostgreSQL";

    /// <summary>
    /// An empty variable counts as unset, so the tests are skipped instead of failing on an empty
    /// connection string.
    /// </summary>
    public static string? PostgresConnection => Environment.GetEnvironmentVariable("WELLBOUND_TEST_POSTGRES") is { Length: > 0 } c ? c : null;

    /// <summary>
    /// Skipping works by throwing, so the caller's next lines do not run.
    /// </summary>
    public static void SkipUnlessAvailable(string kind) =>
        Assert.SkipWhen(kind == Postgres && PostgresConnection is null, "no PostgreSQL: set WELLBOUND_TEST_POSTGRES to run this");

    public static async Task<ILeaderboardStore> OpenEmptyAsync(string kind, TempFolder folder)
    {
        SkipUnlessAvailable(kind);
        ILeaderboardStore store = kind == Sqlite
            ? new SqliteLeaderboardStore(folder.File("board.db"))
            : new PostgresLeaderboardStore(PostgresConnection!);
        await store.InitializeAsync(CancellationToken.None);
        // Comes after InitializeAsync because TRUNCATE fails when a table it names does not exist,
        // as in a new database.
        if (kind == Postgres) await EmptyPostgresAsync();
        return store;
    }

    /// <summary>
    /// A store over a board as it was kept before scores had sets and before names were compared with
    /// case folded: one row a name, "verified" in its text. Not yet initialized.
    /// </summary>
    public static async Task<ILeaderboardStore> OpenEarlierBoardAsync(string kind, TempFolder folder,
        params (string Name, int Score, bool Verified, DateTimeOffset Recorded)[] rows)
    {
        SkipUnlessAvailable(kind);
        if (kind == Sqlite)
        {
            await SeedEarlierSqliteAsync(folder.File("board.db"), rows);
            return new SqliteLeaderboardStore(folder.File("board.db"));
        }
        await using var source = NpgsqlDataSource.Create(PostgresConnection!);
        // The newer entry and name-rule tables are dropped along with the old one. If they stayed
        // from an earlier test, the store would not meet the board as it was before them.
        await using (var create = source.CreateCommand("""
            DROP TABLE IF EXISTS wellbound_leaderboard, wellbound_board_entries, wellbound_board_name_rule;
            CREATE TABLE wellbound_leaderboard (name TEXT NOT NULL PRIMARY KEY, score INTEGER NOT NULL, seconds INTEGER NOT NULL DEFAULT 0,
                text TEXT NOT NULL DEFAULT '', recorded TIMESTAMPTZ NOT NULL);
            """))
        {
            await create.ExecuteNonQueryAsync();
        }
        foreach (var (name, score, verified, recorded) in rows)
        {
            await using var insert = source.CreateCommand("INSERT INTO wellbound_leaderboard (name, score, text, recorded) VALUES ($1, $2, $3, $4)");
            // The parameters have no names, so they fill $1 to $4 in the order they are added. The
            // seconds column is left to its default of 0.
            insert.Parameters.Add(new NpgsqlParameter { Value = name });
            insert.Parameters.Add(new NpgsqlParameter { Value = score });
            insert.Parameters.Add(new NpgsqlParameter { Value = verified ? "verified" : "" });
            insert.Parameters.Add(new NpgsqlParameter { Value = recorded });
            await insert.ExecuteNonQueryAsync();
        }
        // The caller calls InitializeAsync itself, which lets a test watch what happens to the
        // earlier rows.
        return new PostgresLeaderboardStore(PostgresConnection!);
    }

    /// <summary>An earlier SQLite board at <paramref name="path"/>, as <see cref="OpenEarlierBoardAsync"/> describes.</summary>
    public static async Task SeedEarlierSqliteAsync(string path, params (string Name, int Score, bool Verified, DateTimeOffset Recorded)[] rows)
    {
        // Without pooling, disposing the connection really closes the file, so the store can open
        // it and the temporary folder can be deleted.
        await using var connection = new SqliteConnection("Data Source=" + path + ";Pooling=False");
        await connection.OpenAsync();
        await using var create = connection.CreateCommand();
        // The CHECK on id keeps board_version to a single row, which is inserted here because the
        // earlier board already had one.
        create.CommandText = """
            CREATE TABLE entries (name TEXT NOT NULL PRIMARY KEY, score INTEGER NOT NULL, seconds INTEGER NOT NULL DEFAULT 0,
                text TEXT NOT NULL DEFAULT '', recorded_ms INTEGER NOT NULL);
            CREATE TABLE board_version (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), version INTEGER NOT NULL);
            INSERT INTO board_version (id, version) VALUES (1, 7);
            """;
        await create.ExecuteNonQueryAsync();
        foreach (var (name, score, verified, recorded) in rows)
        {
            await using var insert = connection.CreateCommand();
            insert.CommandText = "INSERT INTO entries (name, score, text, recorded_ms) VALUES ($n, $s, $t, $r)";
            insert.Parameters.AddWithValue("$n", name);
            insert.Parameters.AddWithValue("$s", score);
            insert.Parameters.AddWithValue("$t", verified ? "verified" : "");
            // Stored as milliseconds since 1970 in UTC, so one second past the epoch is 1000, and
            // the offset of the given time is not kept.
            insert.Parameters.AddWithValue("$r", recorded.ToUnixTimeMilliseconds());
            await insert.ExecuteNonQueryAsync();
        }
    }

    /// <summary>
    /// Needs the connection to be set and the tables to exist, so call it after a store has been
    /// initialized.
    /// </summary>
    public static async Task EmptyPostgresAsync()
    {
        await using var source = NpgsqlDataSource.Create(PostgresConnection!);
        // The version moves on too, so no service keeps listing what was there.
        await using var command = source.CreateCommand("TRUNCATE wellbound_board_entries, wellbound_shared_levels, wellbound_level_times; UPDATE wellbound_leaderboard_version SET version = version + 1");
        await command.ExecuteNonQueryAsync();
    }
}
