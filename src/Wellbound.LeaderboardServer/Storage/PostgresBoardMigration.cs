/*
 * Rebuilds the board's entries in one pass. RunAsync reads the stored rows into memory, adds those
 * of the earlier table when there is one, lets RowMerge key and merge them, then empties the table
 * and writes the kept rows back. PostgresLeaderboardStore.InitializeAsync calls it once the tables
 * and version slots exist and before it commits. It works only on the caller's connection and
 * transaction, so a failure at any step undoes the whole rebuild when that transaction rolls back.
 */
using Npgsql;
using Wellbound.Leaderboard;

namespace Wellbound.LeaderboardServer.Storage;

/// <summary>
/// Brings a PostgreSQL board up to date inside the start's transaction, under its lock: the table kept
/// before scores had sets (one row a name, "verified" in its text) moves into the old set, and when the
/// name rule's keys have changed since the board last started, every row is keyed anew and rows that now
/// share a key are merged. Nothing happens on a board already up to date.
/// </summary>
internal static class PostgresBoardMigration
{
    private const string EarlierTable = "wellbound_leaderboard";

    public static async Task<int> RunAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, CancellationToken cancellation)
    {
        // to_regclass gives null for a missing table instead of failing, so a new board simply
        // reads false here.
        var earlier = (bool)(await ScalarAsync(connection, transaction, $"SELECT to_regclass('{EarlierTable}') IS NOT NULL;", cancellation))!;
        // A board without the row gives null, which equals no key version, so its first start goes
        // through the rebuild and ends by storing the version.
        var keyVersion = await ScalarAsync(connection, transaction, "SELECT version FROM wellbound_board_name_rule WHERE id = 1;", cancellation) as int?;
        if (!earlier && keyVersion == PlayerNameRule.KeyVersion) return 0;

        var rows = await ReadAsync(connection, transaction,
            "SELECT name_key, score_version, verified, name, score, seconds, recorded FROM wellbound_board_entries;", cancellation);
        if (earlier)
        {
            // The empty key only fills the first column, as Rekey works out each key from the
            // name. The earlier text becomes the verified flag.
            rows.AddRange(await ReadAsync(connection, transaction,
                $"SELECT '', {(int)ScoreSet.Old}, text = '{LeaderboardEntry.VerifiedText}', name, score, seconds, recorded FROM {EarlierTable};",
                cancellation));
        }
        // Two rows that now share key, set and verified flag, with scores 300 and 500, leave the
        // 500 in kept and add one to merged.
        var (kept, merged) = RowMerge.Rekey(rows);
        // The kept rows mostly carry the primary keys of rows still in the table, so it must be
        // emptied before they are inserted.
        await using (var clear = new NpgsqlCommand("DELETE FROM wellbound_board_entries;", connection, transaction))
        {
            await clear.ExecuteNonQueryAsync(cancellation);
        }
        // Each array is one column, and unnest lines them up by position, so the parameters must
        // be added in the order of the column list. Empty arrays insert nothing.
        await using var rewrite = new NpgsqlCommand("""
            INSERT INTO wellbound_board_entries (name_key, score_version, verified, name, score, seconds, recorded)
                SELECT * FROM unnest($1::text[], $2::integer[], $3::boolean[], $4::text[], $5::integer[], $6::integer[], $7::timestamptz[]);
            """, connection, transaction);
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Key).ToArray() });
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => (int)r.Scores).ToArray() });
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Verified).ToArray() });
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Name).ToArray() });
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Score).ToArray() });
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Seconds).ToArray() });
        // Npgsql writes a DateTimeOffset to timestamptz only when its offset is zero.
        rewrite.Parameters.Add(new NpgsqlParameter { Value = kept.Select(r => r.Recorded.ToUniversalTime()).ToArray() });
        await rewrite.ExecuteNonQueryAsync(cancellation);
        // Dropping the earlier table keeps its rows from being moved in again at the next start.
        // Raising slot 0 is enough to raise the board's version, which is the sum of the slots.
        await using var done = new NpgsqlCommand((earlier ? $"DROP TABLE {EarlierTable};" : "") + $"""
            INSERT INTO wellbound_board_name_rule (id, version) VALUES (1, {PlayerNameRule.KeyVersion})
                ON CONFLICT (id) DO UPDATE SET version = excluded.version;
            UPDATE wellbound_leaderboard_version SET version = version + 1 WHERE slot = 0;
            """, connection, transaction);
        await done.ExecuteNonQueryAsync(cancellation);
        return merged;
    }

    private static async Task<object?> ScalarAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql, CancellationToken cancellation)
    {
        await using var command = new NpgsqlCommand(sql, connection, transaction);
        return await command.ExecuteScalarAsync(cancellation);
    }

    private static async Task<List<BoardRow>> ReadAsync(NpgsqlConnection connection, NpgsqlTransaction transaction, string sql, CancellationToken cancellation)
    {
        await using var command = new NpgsqlCommand(sql, connection, transaction);
        var rows = new List<BoardRow>();
        // The reader is closed when the method returns, which the next command needs: an Npgsql
        // connection runs one at a time.
        await using var reader = await command.ExecuteReaderAsync(cancellation);
        while (await reader.ReadAsync(cancellation))
        {
            rows.Add(new BoardRow(reader.GetString(0), (ScoreSet)reader.GetInt32(1), reader.GetBoolean(2), reader.GetString(3),
                reader.GetInt32(4), reader.GetInt32(5), reader.GetFieldValue<DateTimeOffset>(6)));
        }
        return rows;
    }
}
