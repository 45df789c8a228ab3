using System.Data.Common;
using Npgsql;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// The board in a PostgreSQL table, for a board that outgrows one machine: several services may share it,
/// since each submission is one atomic upsert.
/// </summary>
public sealed class PostgresLeaderboardStore : ILeaderboardStore
{
    /// <summary>Connections one service keeps unless the connection string says otherwise.</summary>
    public const int DefaultMaxPoolSize = 20;

    private static readonly string[] PoolSizeKeys = { "Maximum Pool Size", "Max Pool Size", "MaxPoolSize" };

    private readonly NpgsqlDataSource _source;

    public PostgresLeaderboardStore(string connectionString)
    {
        _source = NpgsqlDataSource.Create(WithPoolSize(connectionString));
    }

    // Npgsql's own default pool matches PostgreSQL's default connection limit: one busy service would take
    // every connection, and a second one none.
    private static string WithPoolSize(string connectionString)
    {
        var given = new DbConnectionStringBuilder { ConnectionString = connectionString };
        if (PoolSizeKeys.Any(given.ContainsKey)) return connectionString;
        return new NpgsqlConnectionStringBuilder(connectionString) { MaxPoolSize = DefaultMaxPoolSize }.ConnectionString;
    }

    public async Task InitializeAsync(CancellationToken cancellation)
    {
        await using var command = _source.CreateCommand("""
            CREATE TABLE IF NOT EXISTS wellbound_leaderboard (
                name TEXT NOT NULL PRIMARY KEY,
                score INTEGER NOT NULL,
                seconds INTEGER NOT NULL DEFAULT 0,
                text TEXT NOT NULL DEFAULT '',
                recorded TIMESTAMPTZ NOT NULL);
            CREATE INDEX IF NOT EXISTS wellbound_leaderboard_by_rank
                ON wellbound_leaderboard (score DESC, recorded, name COLLATE "C");
            """);
        await command.ExecuteNonQueryAsync(cancellation);
    }

    public async Task RecordAsync(string name, int score, DateTimeOffset when, CancellationToken cancellation)
    {
        await using var command = _source.CreateCommand("""
            INSERT INTO wellbound_leaderboard AS e (name, score, recorded) VALUES ($1, $2, $3)
            ON CONFLICT (name) DO UPDATE SET score = excluded.score, recorded = excluded.recorded
            WHERE excluded.score > e.score;
            """);
        command.Parameters.Add(new NpgsqlParameter { Value = name });
        command.Parameters.Add(new NpgsqlParameter { Value = score });
        command.Parameters.Add(new NpgsqlParameter { Value = when.ToUniversalTime() });
        await command.ExecuteNonQueryAsync(cancellation);
    }

    public async Task<IReadOnlyList<StoredEntry>> TopAsync(int limit, CancellationToken cancellation)
    {
        await using var command = _source.CreateCommand("""
            SELECT name, score, seconds, text, recorded FROM wellbound_leaderboard
            ORDER BY score DESC, recorded, name COLLATE "C" LIMIT $1;
            """);
        command.Parameters.Add(new NpgsqlParameter { Value = limit });
        var entries = new List<StoredEntry>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            entries.Add(new StoredEntry(
                reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetString(3),
                reader.GetFieldValue<DateTimeOffset>(4)));
        }
        return entries;
    }

    public ValueTask DisposeAsync() => _source.DisposeAsync();
}
