/*
 * Does for a SQLite file what the start needs before the board is used. RunAsync decides whether
 * anything is out of date, reads the rows into memory, has RowMerge key and merge them, and
 * replaces the table's contents through InsertAsync. SqliteLeaderboardStore.InitializeAsync calls
 * it after creating the tables and commits afterwards, so a failure part way leaves the file's
 * rows as they were. The number returned is how many rows were merged into others.
 */
using Microsoft.Data.Sqlite;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Brings a SQLite board up to date inside the start's transaction: the table kept before scores had
/// sets (one row a name, "verified" in its text) moves into the old set, and when the name rule's keys
/// have changed since the board last started, every row is keyed anew and rows that now share a key are
/// merged. Nothing happens on a board already up to date.
/// </summary>
internal static class SqliteBoardMigration
{
    private const string EarlierTable = "entries";

    public static async Task<int> RunAsync(SqliteConnection connection, SqliteTransaction transaction, CancellationToken cancellation)
    {
        // count(*) arrives as a boxed long, 1 when the earlier table exists and 0 when it does
        // not.
        var earlier = await ScalarAsync(connection, transaction,
            $"SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = '{EarlierTable}';", cancellation) is long n && n > 0;
        // SQLite integers come back as long; a cast to int? would give null each time and rebuild
        // the board at every start. Null here means no version was stored yet.
        var keyVersion = await ScalarAsync(connection, transaction, "SELECT version FROM board_name_rule WHERE id = 1;", cancellation) as long?;
        if (!earlier && keyVersion == PlayerNameRule.KeyVersion) return 0;

        var rows = await ReadAsync(connection, transaction,
            "SELECT name_key, score_version, verified, name, score, seconds, recorded_ms FROM board_entries;", cancellation);
        if (earlier)
        {
            // The empty key is replaced in Rekey. The comparison with the verified text yields 1
            // or 0, the same form as the verified column of the current table.
            rows.AddRange(await ReadAsync(connection, transaction,
                $"SELECT '', {(int)ScoreSet.Old}, text = '{LeaderboardEntry.VerifiedText}', name, score, seconds, recorded_ms FROM {EarlierTable};",
                cancellation));
        }
        // Three rows that now share key, set and flag, scoring 200, 700 and 700, leave the earlier
        // 700 and count as two merged.
        var (kept, merged) = RowMerge.Rekey(rows);
        // Emptied first, because the kept rows would otherwise collide with their own primary
        // keys.
        await SqliteLeaderboardStore.ExecuteAsync(connection, "DELETE FROM board_entries;", cancellation, transaction);
        await InsertAsync(connection, transaction, kept, cancellation);
        // Once dropped, the table is not found at the next start, so its rows are moved only once.
        if (earlier) await SqliteLeaderboardStore.ExecuteAsync(connection, $"DROP TABLE {EarlierTable};", cancellation, transaction);
        // Stores the key version so the next start can stop early, and raises the board's version
        // because the listed rows may have changed.
        await SqliteLeaderboardStore.ExecuteAsync(connection, $"""
            INSERT INTO board_name_rule (id, version) VALUES (1, {PlayerNameRule.KeyVersion})
            ON CONFLICT (id) DO UPDATE SET version = excluded.version;
            UPDATE board_version SET version = version + 1 WHERE id = 1;
            """, cancellation, transaction);
        return merged;
    }

    private static async Task<object?> ScalarAsync(SqliteConnection connection, SqliteTransaction transaction, string sql, CancellationToken cancellation)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return await command.ExecuteScalarAsync(cancellation);
    }

    private static async Task<List<BoardRow>> ReadAsync(SqliteConnection connection, SqliteTransaction transaction, string sql, CancellationToken cancellation)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        var rows = new List<BoardRow>();
        // The reader is closed on return, before the caller drops the table it read from; SQLite
        // refuses to drop a table that is still being read.
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            rows.Add(new BoardRow(reader.GetString(0), (ScoreSet)reader.GetInt32(1), reader.GetInt64(2) != 0, reader.GetString(3),
                reader.GetInt32(4), reader.GetInt32(5), DateTimeOffset.FromUnixTimeMilliseconds(reader.GetInt64(6))));
        }
        return rows;
    }

    /// <summary>
    /// One command serves all the rows, with only its values changed between runs. Nothing runs for
    /// an empty list.
    /// </summary>
    private static async Task InsertAsync(SqliteConnection connection, SqliteTransaction transaction, IReadOnlyList<BoardRow> rows, CancellationToken cancellation)
    {
        await using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = """
            INSERT INTO board_entries (name_key, score_version, verified, name, score, seconds, recorded_ms)
            VALUES ($key, $scores, $verified, $name, $score, $seconds, $recorded);
            """;
        // The array keeps the order of these names, and the loop sets values by index, so a column
        // added here must be added there at the same place.
        var parameters = new[] { "$key", "$scores", "$verified", "$name", "$score", "$seconds", "$recorded" }
            .Select(name => command.Parameters.Add(new SqliteParameter { ParameterName = name })).ToArray();
        foreach (var row in rows)
        {
            parameters[0].Value = row.Key;
            parameters[1].Value = (int)row.Scores;
            parameters[2].Value = row.Verified ? 1 : 0;
            parameters[3].Value = row.Name;
            parameters[4].Value = row.Score;
            parameters[5].Value = row.Seconds;
            parameters[6].Value = row.Recorded.ToUnixTimeMilliseconds();
            await command.ExecuteNonQueryAsync(cancellation);
        }
    }
}
