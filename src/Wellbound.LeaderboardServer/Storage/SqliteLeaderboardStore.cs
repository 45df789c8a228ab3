/*
 * Keeps one row a name in a ranked table, and beside it a one-row version counter raised in the
 * same transaction as the change it counts. InitializeAsync must have run first, since the other
 * operations rely on both tables and the counter row. Operations open their own pooled connection
 * through OpenAsync, so the instance shares just the connection string and the semaphore.
 * RecordAsync holds that semaphore for its whole transaction; the reads never wait for it.
 */
using Microsoft.Data.Sqlite;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// The board in one SQLite file, in write-ahead-log mode so lists are read while a submission is written.
/// Writes take turns inside the process instead of contending for the file's lock.
/// </summary>
public sealed class SqliteLeaderboardStore : ILeaderboardStore
{
    private readonly string _connectionString;
    /// <summary>
    /// One permit, for this instance alone; a writer in another process is still held off by
    /// SQLite's own file lock.
    /// </summary>
    private readonly SemaphoreSlim _writeTurn = new(1, 1);

    public SqliteLeaderboardStore(string path)
    {
        // A missing file is created, a missing directory is not. With pooling, disposing a
        // connection returns it to the pool with the file still open, which is why DisposeAsync
        // clears the pool.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
    }

    public async Task InitializeAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        // The journal mode is stored in the file, so setting it once here also covers connections
        // opened later.
        await ExecuteAsync(connection, "PRAGMA journal_mode = WAL;", cancellation);
        // Can run on a file already in use: existing tables stay, and the conflict clause keeps
        // the counter from going back to 0. The index has the same columns and order as TopAsync's
        // ORDER BY, so the list can be read from it without sorting.
        await ExecuteAsync(connection, """
            CREATE TABLE IF NOT EXISTS entries (
                name TEXT NOT NULL PRIMARY KEY,
                score INTEGER NOT NULL,
                seconds INTEGER NOT NULL DEFAULT 0,
                text TEXT NOT NULL DEFAULT '',
                recorded_ms INTEGER NOT NULL);
            CREATE INDEX IF NOT EXISTS entries_by_rank ON entries (score DESC, recorded_ms, name);
            CREATE TABLE IF NOT EXISTS board_version (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), version INTEGER NOT NULL);
            INSERT INTO board_version (id, version) VALUES (1, 0) ON CONFLICT DO NOTHING;
            """, cancellation);
    }

    public async Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation)
    {
        // Waits outside the try, so a cancelled wait does not release a permit it never got.
        await _writeTurn.WaitAsync(cancellation);
        try
        {
            await using var connection = await OpenAsync(cancellation);
            // Leaving before the commit disposes the transaction and rolls back entry and counter
            // together. The cast is needed because the method is declared to return the base
            // DbTransaction.
            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellation);
            await using var command = connection.CreateCommand();
            command.Transaction = transaction;
            // With 500 unverified on the board, a 400 changes nothing, a verified 500 marks the
            // entry and takes the new date, another unverified 500 then changes nothing, and an
            // unverified 600 replaces the score and clears the mark.
            command.CommandText = """
                INSERT INTO entries (name, score, text, recorded_ms) VALUES ($name, $score, $text, $recorded)
                ON CONFLICT (name) DO UPDATE SET score = excluded.score, text = excluded.text, recorded_ms = excluded.recorded_ms
                WHERE excluded.score > entries.score
                   OR (excluded.score = entries.score AND excluded.text = $verifiedText AND entries.text <> $verifiedText);
                """;
            command.Parameters.AddWithValue("$name", name);
            command.Parameters.AddWithValue("$score", score);
            command.Parameters.AddWithValue("$text", verified ? LeaderboardEntry.VerifiedText : "");
            command.Parameters.AddWithValue("$verifiedText", LeaderboardEntry.VerifiedText);
            // Stored as whole milliseconds since the Unix epoch, so the offset and finer ticks are
            // dropped; equal scores within one millisecond rank by name.
            command.Parameters.AddWithValue("$recorded", when.ToUnixTimeMilliseconds());
            // The count is 1 for a new or altered row and 0 when the WHERE clause turned the
            // update down.
            var changed = await command.ExecuteNonQueryAsync(cancellation) > 0;
            await using var version = connection.CreateCommand();
            version.Transaction = transaction;
            // At version 7, a change returns 8 and a submission that altered nothing returns 7, so
            // cached list texts are not made stale for nothing.
            version.CommandText = changed
                ? "UPDATE board_version SET version = version + 1 WHERE id = 1 RETURNING version;"
                : "SELECT version FROM board_version WHERE id = 1;";
            // SQLite integers arrive as long, and the row made by InitializeAsync keeps the result
            // from being null.
            var now = (long)(await version.ExecuteScalarAsync(cancellation))!;
            await transaction.CommitAsync(cancellation);
            return now;
        }
        finally
        {
            _writeTurn.Release();
        }
    }

    /// <summary>
    /// Sees the last committed version and does not wait for a write in progress.
    /// </summary>
    public async Task<long> VersionAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT version FROM board_version WHERE id = 1;";
        return (long)(await command.ExecuteScalarAsync(cancellation))!;
    }

    public async Task<IReadOnlyList<StoredEntry>> TopAsync(int limit, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = """
            SELECT name, score, seconds, text, recorded_ms FROM entries
            ORDER BY score DESC, recorded_ms, name LIMIT $limit;
            """;
        command.Parameters.AddWithValue("$limit", limit);
        var entries = new List<StoredEntry>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            // Columns are read by position, so this must keep the order of the SELECT list.
            entries.Add(new StoredEntry(
                reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetString(3),
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4))));
        }
        return entries;
    }

    /// <summary>
    /// Submissions must have finished before this is called, since releasing a disposed semaphore
    /// throws.
    /// </summary>
    public ValueTask DisposeAsync()
    {
        // Pooled connections hold the file open; let it go with the store.
        using (var connection = new SqliteConnection(_connectionString))
        {
            // The connection is never opened; its connection string is what identifies the pool to
            // clear.
            SqliteConnection.ClearPool(connection);
        }
        _writeTurn.Dispose();
        return ValueTask.CompletedTask;
    }

    // Synchronous writes only at checkpoints: in WAL mode this loses no committed row to a crash of the process.
    private async Task<SqliteConnection> OpenAsync(CancellationToken cancellation)
    {
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellation);
        // Unlike the journal mode, this setting belongs to the connection and is not kept in the
        // file, so it is set again on every open.
        await ExecuteAsync(connection, "PRAGMA synchronous = NORMAL;", cancellation);
        return connection;
    }

    private static async Task ExecuteAsync(SqliteConnection connection, string sql, CancellationToken cancellation)
    {
        await using var command = connection.CreateCommand();
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellation);
    }
}
