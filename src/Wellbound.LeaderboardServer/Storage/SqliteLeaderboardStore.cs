/*
 * Keeps the board's scores in a SQLite file, and opens a pooled connection for each operation.
 * InitializeAsync must have run on the file before the other calls, as it creates the tables and
 * the single version row they read. RecordAsync writes under _writeTurn, the semaphore also given
 * to SqlLevelStore, so scores, levels and times are written one after another. Reads do not wait
 * for it. The version rises with each stored change, and a submission that improves nothing leaves
 * it alone.
 */
using Microsoft.Data.Sqlite;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// The board in one SQLite file, in write-ahead-log mode so lists are read while a submission is written.
/// Writes take turns inside the process instead of contending for the file's lock. A read-only store
/// opens the file for reading only, so it never creates one.
/// </summary>
public sealed class SqliteLeaderboardStore : ILeaderboardStore
{
    /// <summary>
    /// A verified row hides the unverified one of the same name key and set, even when that one
    /// scores higher: with 400 verified and 900 unverified, the list shows 400. Equal scores go to
    /// the earlier date, then by name.
    /// </summary>
    private const string ListedOfSet = """
        SELECT name, score, seconds, verified, recorded_ms FROM board_entries AS e
        WHERE score_version = $scores AND (verified = 1 OR NOT EXISTS (
            SELECT 1 FROM board_entries AS v WHERE v.name_key = e.name_key AND v.score_version = e.score_version AND v.verified = 1))
        ORDER BY score DESC, recorded_ms, name LIMIT $limit;
        """;

    private readonly string _connectionString;
    private readonly bool _readOnly;
    /// <summary>
    /// One turn for the whole store, shared with the level store below.
    /// </summary>
    private readonly SemaphoreSlim _writeTurn = new(1, 1);
    private readonly SqlLevelStore _levels;

    public SqliteLeaderboardStore(string path, bool readOnly = false)
    {
        _readOnly = readOnly;
        // ReadOnly fails on a missing file, where ReadWriteCreate would make an empty one.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
        }.ToString();
        // No lock statement is needed, because the shared semaphore already keeps the level counts
        // and inserts of this process in turn.
        _levels = new SqlLevelStore(async cancellation => await OpenAsync(cancellation), "", null, _writeTurn);
    }

    public async Task<int> InitializeAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        // SQLite cannot switch to write-ahead logging inside a transaction, so this comes before
        // it begins.
        await ExecuteAsync(connection, "PRAGMA journal_mode = WAL;", cancellation);
        await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellation);
        // Each statement does nothing when its table, index or row is already there, so this can
        // run at every start and an existing version is kept. The CHECK on id holds the version
        // and name rule tables to one row each.
        await ExecuteAsync(connection, """
            CREATE TABLE IF NOT EXISTS board_entries (
                name_key TEXT NOT NULL,
                score_version INTEGER NOT NULL,
                verified INTEGER NOT NULL,
                name TEXT NOT NULL,
                score INTEGER NOT NULL,
                seconds INTEGER NOT NULL DEFAULT 0,
                recorded_ms INTEGER NOT NULL,
                PRIMARY KEY (name_key, score_version, verified));
            CREATE INDEX IF NOT EXISTS board_entries_by_rank ON board_entries (score_version, score DESC, recorded_ms, name);
            CREATE TABLE IF NOT EXISTS board_version (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), version INTEGER NOT NULL);
            INSERT INTO board_version (id, version) VALUES (1, 0) ON CONFLICT DO NOTHING;
            CREATE TABLE IF NOT EXISTS board_name_rule (id INTEGER NOT NULL PRIMARY KEY CHECK (id = 1), version INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS shared_levels (
                id TEXT NOT NULL PRIMARY KEY,
                title TEXT NOT NULL,
                maker TEXT NOT NULL,
                map TEXT NOT NULL,
                size INTEGER NOT NULL,
                shared_ms INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS level_times (
                board TEXT NOT NULL,
                name_key TEXT NOT NULL,
                name TEXT NOT NULL,
                time_ms INTEGER NOT NULL,
                run TEXT NOT NULL,
                recorded_ms INTEGER NOT NULL,
                PRIMARY KEY (board, name_key));
            CREATE INDEX IF NOT EXISTS level_times_by_rank ON level_times (board, time_ms, recorded_ms, name_key);
            """, cancellation, transaction);
        // Runs after the tables exist, since it reads and writes three of them, and before the
        // commit, so new tables and moved rows appear together.
        var merged = await SqliteBoardMigration.RunAsync(connection, transaction, cancellation);
        await transaction.CommitAsync(cancellation);
        return merged;
    }

    /// <summary>
    /// Stores the score if it is the name's best of its kind, and returns the board's version as it
    /// stands after this write, changed or not.
    /// </summary>
    public async Task<long> RecordAsync(string name, int score, bool verified, DateTimeOffset when, CancellationToken cancellation)
    {
        // Waiting before the try means a cancelled wait does not release a turn it never had.
        await _writeTurn.WaitAsync(cancellation);
        try
        {
            await using var connection = await OpenAsync(cancellation);
            await using var transaction = (SqliteTransaction)await connection.BeginTransactionAsync(cancellation);
            await using var command = connection.CreateCommand();
            command.Transaction = transaction;
            // The verified flag is part of the key, so a name can hold one row of each kind. Over
            // a stored 500, another 500 changes nothing and keeps the earlier date, while 501
            // replaces score and date but leaves the name as first stored.
            command.CommandText = """
                INSERT INTO board_entries (name_key, score_version, verified, name, score, recorded_ms)
                VALUES ($key, $scores, $verified, $name, $score, $recorded)
                ON CONFLICT (name_key, score_version, verified) DO UPDATE SET score = excluded.score, recorded_ms = excluded.recorded_ms
                WHERE excluded.score > board_entries.score;
                """;
            command.Parameters.AddWithValue("$key", PlayerNameRule.Key(name));
            command.Parameters.AddWithValue("$scores", (int)ScoreSet.Current);
            command.Parameters.AddWithValue("$verified", verified ? 1 : 0);
            command.Parameters.AddWithValue("$name", name);
            command.Parameters.AddWithValue("$score", score);
            command.Parameters.AddWithValue("$recorded", when.ToUnixTimeMilliseconds());
            // SQLite reports 0 rows when the WHERE turns the update down, so this is true only for
            // a new row or a higher score.
            var changed = await command.ExecuteNonQueryAsync(cancellation) > 0;
            await using var version = connection.CreateCommand();
            version.Transaction = transaction;
            // Both statements give back one version number, read in the same transaction as the
            // entry, so it counts this write and no later one.
            version.CommandText = changed
                ? "UPDATE board_version SET version = version + 1 WHERE id = 1 RETURNING version;"
                : "SELECT version FROM board_version WHERE id = 1;";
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
    /// Relies on the row InitializeAsync puts in; without it the result would be null and the cast
    /// would fail.
    /// </summary>
    public async Task<long> VersionAsync(CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = "SELECT version FROM board_version WHERE id = 1;";
        return (long)(await command.ExecuteScalarAsync(cancellation))!;
    }

    /// <summary>
    /// Lists one set only, best first. SQLite takes a negative limit to mean no limit.
    /// </summary>
    public async Task<IReadOnlyList<StoredEntry>> TopAsync(ScoreSet scores, int limit, CancellationToken cancellation)
    {
        await using var connection = await OpenAsync(cancellation);
        await using var command = connection.CreateCommand();
        command.CommandText = ListedOfSet;
        command.Parameters.AddWithValue("$scores", (int)scores);
        command.Parameters.AddWithValue("$limit", limit);
        var entries = new List<StoredEntry>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            // The flag is turned back into the text that entries carry: the verified text, or an
            // empty one.
            entries.Add(new StoredEntry(
                reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2),
                reader.GetInt64(3) != 0 ? LeaderboardEntry.VerifiedText : "",
                DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(4))));
        }
        return entries;
    }

    public ILevelStore Levels => _levels;

    public ValueTask DisposeAsync()
    {
        // Pooled connections hold the file open; let it go with the store.
        using (var connection = new SqliteConnection(_connectionString))
        {
            // The pool is found by the connection string, so this connection need not be opened.
            SqliteConnection.ClearPool(connection);
        }
        // Writes of scores, levels or times begun after this fail, as they wait on the disposed
        // semaphore.
        _writeTurn.Dispose();
        return ValueTask.CompletedTask;
    }

    // Synchronous writes only at checkpoints: in WAL mode this loses no committed row to a crash of the process.
    private async Task<SqliteConnection> OpenAsync(CancellationToken cancellation)
    {
        // The caller owns the connection; disposing it returns it to the pool.
        var connection = new SqliteConnection(_connectionString);
        await connection.OpenAsync(cancellation);
        // This setting belongs to the connection and is not kept in the file, unlike the journal
        // mode, so it is set at each opening. A read-only store writes nothing and skips it.
        if (!_readOnly) await ExecuteAsync(connection, "PRAGMA synchronous = NORMAL;", cancellation);
        return connection;
    }

    /// <summary>
    /// While a transaction is open on the connection it must be passed in, because
    /// Microsoft.Data.Sqlite refuses a command that does not name it. The text may hold several
    /// statements, which run in order.
    /// </summary>
    internal static async Task ExecuteAsync(SqliteConnection connection, string sql, CancellationToken cancellation, SqliteTransaction? transaction = null)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        await command.ExecuteNonQueryAsync(cancellation);
    }
}
