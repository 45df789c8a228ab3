/*
 * Keeps levels and times for both databases, with the connection, table prefix and way of taking
 * turns handed in by the owning store. Reads open a connection and run one query, while writes go
 * through InTurnAsync, which either holds the shared semaphore or passes the write to
 * TransientRetry. A level's id is also the name of its time board, which is how the two tables are
 * joined. LevelsAsync, BoardAsync and GhostAsync rank times by the same three columns and must go
 * on doing so, or the record listed, the first row of the board and the ghost could belong to
 * different names.
 */
using System.Data.Common;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Shared levels and time boards in two tables, in SQL that SQLite and PostgreSQL both read: one a level,
/// one a name's best time on a board. Times are whole milliseconds and dates milliseconds since 1970, so
/// both databases keep them alike. A level and its first record are written in one transaction, after the
/// lock the store names (PostgreSQL's, so instances count the levels in turn) or in the store's own turn.
/// </summary>
internal sealed class SqlLevelStore(Func<CancellationToken, Task<DbConnection>> open, string prefix, string? lockStatement,
    SemaphoreSlim? writeTurn) : ILevelStore
{
    /// <summary>
    /// Table names cannot be SQL parameters, so they are put into the text; the prefix is a
    /// constant given by the store.
    /// </summary>
    private string Levels => prefix + "shared_levels";
    private string Times => prefix + "level_times";

    /// <summary>
    /// Either the level and its maker's time are both committed, or neither is. The early returns
    /// leave the transaction uncommitted, so disposing it rolls it back and lets go of the lock.
    /// </summary>
    public async Task<LevelAdded> AddLevelAsync(SharedLevel level, string map, BoardTime makersTime, string makersRun, int maxLevels,
        CancellationToken cancellation)
    {
        return await InTurnAsync(async () =>
        {
            await using var connection = await open(cancellation);
            await using var transaction = await connection.BeginTransactionAsync(cancellation);
            // The lock must come before the counts: with a limit of 100, two instances could
            // otherwise both count 99 and both insert. It belongs to the transaction and ends with
            // it.
            if (lockStatement is not null) await ExecuteAsync(connection, transaction, lockStatement, cancellation);
            var there = await ScalarAsync(connection, transaction, $"SELECT count(*) FROM {Levels} WHERE id = @id;", cancellation, ("id", level.Id));
            // Checked before the limit, so sharing a known level again on a full store still
            // answers AlreadyThere.
            if (there > 0) return LevelAdded.AlreadyThere;
            if (await ScalarAsync(connection, transaction, $"SELECT count(*) FROM {Levels};", cancellation) >= maxLevels) return LevelAdded.StoreFull;
            await ExecuteAsync(connection, transaction, $"""
                INSERT INTO {Levels} (id, title, maker, map, size, shared_ms) VALUES (@id, @title, @maker, @map, @size, @shared);
                """, cancellation, ("id", level.Id), ("title", level.Title), ("maker", level.Maker), ("map", map), ("size", level.Size),
                ("shared", level.Shared.ToUnixTimeMilliseconds()));
            // The time goes under the level's id in the same transaction, so nobody can list the
            // level before its record is there.
            await UpsertTimeAsync(connection, transaction, level.Id, makersTime, makersRun, cancellation);
            await transaction.CommitAsync(cancellation);
            return LevelAdded.Added;
        });
    }

    /// <summary>
    /// Gives null when no level has the id, since the query then has no row.
    /// </summary>
    public async Task<string?> MapAsync(string id, CancellationToken cancellation)
    {
        await using var connection = await open(cancellation);
        await using var command = Command(connection, null, $"SELECT map FROM {Levels} WHERE id = @id;", ("id", id));
        return await command.ExecuteScalarAsync(cancellation) as string;
    }

    public async Task<IReadOnlyList<LevelListing>> LevelsAsync(LevelOrder order, int offset, int limit, CancellationToken cancellation)
    {
        // Each order ends with the id, which is unique, so levels with equal dates or plays keep
        // their places from one page to the next. The text is chosen from fixed strings and holds
        // nothing from the caller; a value not named here lists the latest shared first.
        var by = order switch
        {
            LevelOrder.Plays => "plays DESC, l.shared_ms DESC, l.id",
            LevelOrder.Records => "r.recorded_ms DESC, l.shared_ms DESC, l.id",
            _ => "l.shared_ms DESC, l.id",
        };
        await using var connection = await open(cancellation);
        // The inner query picks the name key of the best time, and a board holds a name key only
        // once, so the join adds at most one row a level. With times of 900, 850 and 850, the
        // earlier 850 is the record. The left join keeps a level that has no times.
        await using var command = Command(connection, null, $"""
            SELECT l.id, l.title, l.maker, l.size, l.shared_ms,
                (SELECT count(*) FROM {Times} AS p WHERE p.board = l.id) AS plays,
                r.name, r.time_ms, r.recorded_ms
            FROM {Levels} AS l
            LEFT JOIN {Times} AS r ON r.board = l.id AND r.name_key = (
                SELECT b.name_key FROM {Times} AS b WHERE b.board = l.id ORDER BY b.time_ms, b.recorded_ms, b.name_key LIMIT 1)
            ORDER BY {by} LIMIT @limit OFFSET @offset;
            """, ("limit", limit), ("offset", offset));
        var levels = new List<LevelListing>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            var level = new SharedLevel(reader.GetString(0), reader.GetString(1), reader.GetString(2), (int)Long(reader, 3), Date(Long(reader, 4)));
            // The name column is never null in the table, so a null here means the join found no
            // time.
            var record = reader.IsDBNull(6) ? null : new BoardTime(reader.GetString(6), (int)Long(reader, 7), Date(Long(reader, 8)));
            levels.Add(new LevelListing(level, (int)Long(reader, 5), record));
        }
        return levels;
    }

    /// <summary>
    /// True when the time was a name's first on the board or beat its earlier one, false when
    /// nothing changed. The single statement is atomic by itself, so it needs neither a transaction
    /// nor the lock.
    /// </summary>
    public Task<bool> RecordTimeAsync(string board, BoardTime time, string run, CancellationToken cancellation) =>
        InTurnAsync(async () =>
        {
            await using var connection = await open(cancellation);
            return await UpsertTimeAsync(connection, null, board, time, run, cancellation);
        });

    /// <summary>
    /// The name key comes last to settle equal times and dates; it is unique within a board, so the
    /// order is fully determined.
    /// </summary>
    public async Task<IReadOnlyList<BoardTime>> BoardAsync(string board, int limit, CancellationToken cancellation)
    {
        await using var connection = await open(cancellation);
        await using var command = Command(connection, null, $"""
            SELECT name, time_ms, recorded_ms FROM {Times} WHERE board = @board ORDER BY time_ms, recorded_ms, name_key LIMIT @limit;
            """, ("board", board), ("limit", limit));
        var times = new List<BoardTime>();
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation)) times.Add(new BoardTime(reader.GetString(0), (int)Long(reader, 1), Date(Long(reader, 2))));
        return times;
    }

    /// <summary>
    /// Takes the run from the row BoardAsync would list first, or gives null when the board has no
    /// times.
    /// </summary>
    public async Task<string?> GhostAsync(string board, CancellationToken cancellation)
    {
        await using var connection = await open(cancellation);
        await using var command = Command(connection, null, $"""
            SELECT run FROM {Times} WHERE board = @board ORDER BY time_ms, recorded_ms, name_key LIMIT 1;
            """, ("board", board));
        return await command.ExecuteScalarAsync(cancellation) as string;
    }

    // The name as first stored stays; a faster time replaces the time, its run and its date.
    private async Task<bool> UpsertTimeAsync(DbConnection connection, DbTransaction? transaction, string board, BoardTime time, string run,
        CancellationToken cancellation) =>
        await ExecuteAsync(connection, transaction, $"""
            INSERT INTO {Times} AS t (board, name_key, name, time_ms, run, recorded_ms) VALUES (@board, @key, @name, @time, @run, @recorded)
            ON CONFLICT (board, name_key) DO UPDATE SET time_ms = excluded.time_ms, run = excluded.run, recorded_ms = excluded.recorded_ms
            WHERE excluded.time_ms < t.time_ms;
            """, cancellation, ("board", board), ("key", PlayerNameRule.Key(time.Name)), ("name", time.Name), ("time", time.Milliseconds),
            ("run", run), ("recorded", time.Recorded.ToUnixTimeMilliseconds())) > 0;

    /// <summary>
    /// Without a semaphore the write may be run a second time, so it must open its own connection
    /// and transaction inside the delegate, as both callers do. With one, it runs once, alone among
    /// the writes that share the semaphore.
    /// </summary>
    private async Task<T> InTurnAsync<T>(Func<Task<T>> write)
    {
        if (writeTurn is null) return await TransientRetry.OnceMoreAsync(write);
        // The wait stands outside the try, so the finally releases only a turn that was really
        // taken.
        await writeTurn.WaitAsync();
        try
        {
            return await write();
        }
        finally
        {
            writeTurn.Release();
        }
    }

    /// <summary>
    /// The databases hand back different integer types for the same column: SQLite gives long,
    /// while a PostgreSQL INTEGER comes as int. Converting the boxed value reads both.
    /// </summary>
    private static long Long(DbDataReader reader, int column) => Convert.ToInt64(reader.GetValue(column), System.Globalization.CultureInfo.InvariantCulture);

    private static DateTimeOffset Date(long milliseconds) => DateTimeOffset.FromUnixTimeMilliseconds(milliseconds);

    /// <summary>
    /// Names are passed without the @ that marks them in the SQL. The caller owns the command and
    /// disposes it.
    /// </summary>
    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, params (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = name;
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }
        return command;
    }

    /// <summary>
    /// Gives the number of rows changed, which is 0 when an upsert's WHERE turns the new time down;
    /// UpsertTimeAsync builds its answer on that.
    /// </summary>
    private static async Task<int> ExecuteAsync(DbConnection connection, DbTransaction? transaction, string sql, CancellationToken cancellation,
        params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync(cancellation);
    }

    /// <summary>
    /// Used for count(*) queries, which return one row even on an empty table.
    /// </summary>
    private static async Task<long> ScalarAsync(DbConnection connection, DbTransaction transaction, string sql, CancellationToken cancellation,
        params (string Name, object Value)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return Convert.ToInt64(await command.ExecuteScalarAsync(cancellation), System.Globalization.CultureInfo.InvariantCulture);
    }
}
