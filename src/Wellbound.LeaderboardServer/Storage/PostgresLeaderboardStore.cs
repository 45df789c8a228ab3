using System.Data.Common;
using Npgsql;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// The board in a PostgreSQL table, for a board that outgrows one machine: several services may share it,
/// since each submission is one atomic statement that also raises the board's version.
/// </summary>
public sealed class PostgresLeaderboardStore : ILeaderboardStore
{
    /// <summary>Connections one service keeps unless the connection string says otherwise.</summary>
    public const int DefaultMaxPoolSize = 20;

    private static readonly string[] PoolSizeKeys = { "Maximum Pool Size", "Max Pool Size", "MaxPoolSize" };

    // The version is the sum of these counters, each raised by one write in turn at random: writers seldom
    // wait for one another's commit, as they would on a single counter row.
    private const int VersionSlots = 16;

    private readonly NpgsqlDataSource _source;
    private readonly SqlLevelStore _levels;

    public PostgresLeaderboardStore(string connectionString)
    {
        _source = NpgsqlDataSource.Create(WithPoolSize(connectionString));
        _levels = new SqlLevelStore(async cancellation => await _source.OpenConnectionAsync(cancellation), "wellbound_",
            "SELECT pg_advisory_xact_lock(7151800228);", null);
    }

    public ILevelStore Levels => _levels;

    // Npgsql's own default pool matches PostgreSQL's default connection limit: one busy service would take
    // every connection, and a second one none.
    private static string WithPoolSize(string connectionString)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (PoolSizeKeys.Any(given.ContainsKey)) return connectionString;
        return new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = DefaultMaxPoolSize }.ConnectionString;
    }

    public async Task<int> InitializeAsync(CancellationToken cancellation)
    {
        // Services started together would race to create the same types; the lock makes them take turns.
        await using var connection = await _source.OpenConnectionAsync(cancellation);
        await using var transaction = await connection.BeginTransactionAsync(cancellation);
        await using var command = new NpgsqlCommand("""
            SELECT pg_advisory_xact_lock(7151800216);
            CREATE TABLE IF NOT EXISTS wellbound_board_entries (
                name_key TEXT NOT NULL,
                score_version INTEGER NOT NULL,
                verified BOOLEAN NOT NULL,
                name TEXT NOT NULL,
                score INTEGER NOT NULL,
                seconds INTEGER NOT NULL DEFAULT 0,
                recorded TIMESTAMPTZ NOT NULL,
                PRIMARY KEY (name_key, score_version, verified));
            CREATE INDEX IF NOT EXISTS wellbound_board_entries_by_rank
                ON wellbound_board_entries (score_version, score DESC, recorded, name COLLATE "C");
            CREATE TABLE IF NOT EXISTS wellbound_leaderboard_version (
                slot INTEGER NOT NULL PRIMARY KEY,
                version BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS wellbound_board_name_rule (
                id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1),
                version INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS wellbound_shared_levels (
                id TEXT NOT NULL PRIMARY KEY,
                title TEXT NOT NULL,
                maker TEXT NOT NULL,
                map TEXT NOT NULL,
                size INTEGER NOT NULL,
                shared_ms BIGINT NOT NULL);
            CREATE TABLE IF NOT EXISTS wellbound_level_times (
                board TEXT NOT NULL,
                name_key TEXT NOT NULL,
                name TEXT NOT NULL,
                time_ms INTEGER NOT NULL,
                run TEXT NOT NULL,
                recorded_ms BIGINT NOT NULL,
                PRIMARY KEY (board, name_key));
            CREATE INDEX IF NOT EXISTS wellbound_level_times_by_rank ON wellbound_level_times (board, time_ms, recorded_ms, name_key);
            """, connection, transaction);
        await command.ExecuteNonQueryAsync(cancellation);
        await using var slots = new NpgsqlCommand("""
            INSERT INTO wellbound_leaderboard_version (slot, version)
                SELECT slot, 0 FROM generate_series(0, $1 - 1) AS slot ON CONFLICT DO NOTHING;
            """, connection, transaction);
        slots.Parameters.Add(new NpgsqlParameter { Value = VersionSlots });
        await slots.ExecuteNonQueryAsync(cancellation);
        var merged = await PostgresBoardMigration.RunAsync(connection, transaction, cancellation);
        await transaction.CommitAsync(cancellation);
        return merged;
    }

    // One statement: the entry and one slot of the version change together or not at all, so running it
    // again after a lost connection is harmless. The version is then read in a statement of its own, so it
    // counts this write and any higher score another service committed while this one waited for it.
    public async Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation)
    {
        var key = PlayerNameRule.Key(name);
        await TransientRetry.OnceMoreAsync(async () =>
        {
            await using var command = _source.CreateCommand("""
                WITH changed AS (
                    INSERT INTO wellbound_board_entries AS e (name_key, score_version, verified, name, score, recorded)
                    VALUES ($1, $2, $3, $4, $5, $6)
                    ON CONFLICT (name_key, score_version, verified) DO UPDATE SET score = excluded.score, recorded = excluded.recorded
                    WHERE excluded.score > e.score
                    RETURNING 1),
                pick AS (SELECT floor(random() * $7)::integer AS slot)
                UPDATE wellbound_leaderboard_version SET version = version + 1
                WHERE slot = (SELECT slot FROM pick) AND EXISTS (SELECT FROM changed);
                """);
            command.Parameters.Add(new NpgsqlParameter { Value = key });
            command.Parameters.Add(new NpgsqlParameter { Value = (int)ScoreSet.Current });
            command.Parameters.Add(new NpgsqlParameter { Value = verified });
            command.Parameters.Add(new NpgsqlParameter { Value = name });
            command.Parameters.Add(new NpgsqlParameter { Value = score });
            command.Parameters.Add(new NpgsqlParameter { Value = when.ToUniversalTime() });
            command.Parameters.Add(new NpgsqlParameter { Value = VersionSlots });
            return await command.ExecuteNonQueryAsync(cancellation);
        });
        return await VersionAsync(cancellation);
    }

    public Task<long> VersionAsync(CancellationToken cancellation) =>
        TransientRetry.OnceMoreAsync(async () =>
        {
            await using var command = _source.CreateCommand("SELECT sum(version)::bigint FROM wellbound_leaderboard_version;");
            return (long)(await command.ExecuteScalarAsync(cancellation))!;
        });

    public Task<IReadOnlyList<StoredEntry>> TopAsync(ScoreSet scores, int limit, CancellationToken cancellation) =>
        TransientRetry.OnceMoreAsync<IReadOnlyList<StoredEntry>>(async () =>
        {
            await using var command = _source.CreateCommand("""
                SELECT name, score, seconds, verified, recorded FROM wellbound_board_entries AS e
                WHERE score_version = $1 AND (verified OR NOT EXISTS (
                    SELECT FROM wellbound_board_entries AS v
                    WHERE v.name_key = e.name_key AND v.score_version = e.score_version AND v.verified))
                ORDER BY score DESC, recorded, name COLLATE "C" LIMIT $2;
                """);
            command.Parameters.Add(new NpgsqlParameter { Value = (int)scores });
            command.Parameters.Add(new NpgsqlParameter { Value = limit });
            var entries = new List<StoredEntry>();
            await using var reader = await command.ExecuteReaderAsync(cancellation);
            while (await reader.ReadAsync(cancellation))
            {
                entries.Add(new StoredEntry(
                    reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetBoolean(3) ? LeaderboardEntry.VerifiedText : "",
                    reader.GetFieldValue<DateTimeOffset>(4)));
            }
            return entries;
        });

    public ValueTask DisposeAsync() => _source.DisposeAsync();
}
