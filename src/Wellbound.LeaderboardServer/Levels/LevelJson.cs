/*
 * Builds the UTF-8 JSON bodies for a page of shared levels and for one time board. List and Board
 * each pass Write a callback that fills in the members of a single root object, while Write owns
 * the writer, the outer braces and the final newline. Both take times and dates through Seconds
 * and Date, so the two answers agree in form. Nothing is kept between calls.
 */
using System.Globalization;
using System.Text.Json;
using Wellbound.LeaderboardServer.Storage;

namespace Wellbound.LeaderboardServer.Levels;

/// <summary>The JSON the level and time-board paths answer, as docs/service.md describes it: times in seconds, dates in ISO 8601 UTC.</summary>
public static class LevelJson
{
    public static byte[] List(LevelOrder order, int page, IReadOnlyList<LevelListing> levels) => Write(json =>
    {
        json.WriteString("sort", Sort(order));
        json.WriteNumber("page", page);
        json.WriteStartArray("levels");
        foreach (var listing in levels)
        {
            var level = listing.Level;
            json.WriteStartObject();
            json.WriteString("id", level.Id);
            json.WriteString("title", level.Title);
            json.WriteString("maker", level.Maker);
            json.WriteNumber("size", level.Size);
            json.WriteString("date", Date(level.Shared));
            json.WriteNumber("plays", listing.Plays);
            // A level without a record still gets both keys, as nulls, so each entry has the same
            // shape.
            if (listing.Record is { } record)
            {
                json.WriteNumber("recordTime", Seconds(record.Milliseconds));
                json.WriteString("recordHolder", record.Name);
            }
            else
            {
                json.WriteNull("recordTime");
                json.WriteNull("recordHolder");
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
    });

    /// <summary>A board's times; <paramref name="added"/> says, after a submission, whether it was kept as the name's time.</summary>
    public static byte[] Board(string board, IReadOnlyList<BoardTime> times, bool? added = null) => Write(json =>
    {
        json.WriteString("board", board);
        // Null leaves the key out altogether; false is still written.
        if (added is { } kept) json.WriteBoolean("kept", kept);
        json.WriteStartArray("times");
        foreach (var time in times)
        {
            json.WriteStartObject();
            json.WriteString("name", time.Name);
            json.WriteNumber("time", Seconds(time.Milliseconds));
            json.WriteString("date", Date(time.Recorded));
            json.WriteEndObject();
        }
        json.WriteEndArray();
    });

    /// <summary>
    /// Any value but Plays and Records falls to "new".
    /// </summary>
    public static string Sort(LevelOrder order) => order switch
    {
        LevelOrder.Plays => "plays",
        LevelOrder.Records => "records",
        _ => "new",
    };

    /// <summary>
    /// Decimal division keeps the milliseconds exact: 83456 gives 83.456.
    /// </summary>
    private static decimal Seconds(int milliseconds) => milliseconds / 1000m;

    /// <summary>
    /// Converted to UTC first, since the Z is only literal text: 14:00 at +02:00 becomes
    /// 12:00:00.000Z.
    /// </summary>
    private static string Date(DateTimeOffset when) => when.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);

    private static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes its buffer into the stream, so this block must end before
        // the newline is added.
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            body(json);
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
