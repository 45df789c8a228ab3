/*
 * Runs one sequence of upload, race and reads against SQLite and against PostgreSQL, then lets two
 * services share one PostgreSQL database. The maker always uploads the slower run first, so
 * Racer2's faster one has to take over the record, the ghost and the top of the board.
 */
using System.Net;
using Wellbound.Maps;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.SharedLevels;

/// <summary>Shared levels kept in SQLite and in PostgreSQL alike, and two services over one PostgreSQL agreeing at once.</summary>
[Collection(PostgresBoardCollection.Name)]
public class SharedLevelStorageTests
{
    private static readonly Lazy<string> WalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk));
    private static readonly Lazy<string> SlowerWalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk, extraFrames: 30));

    /// <summary>
    /// Skips the test when the store is not available. It also empties PostgreSQL, so a second
    /// service over the same database must not be started through here, or the first one's levels
    /// would be lost.
    /// </summary>
    private static async Task<LeaderboardService> StartAsync(string kind)
    {
        TestStores.SkipUnlessAvailable(kind);
        var service = await LeaderboardService.StartAsync(postgres: kind == TestStores.Postgres ? TestStores.PostgresConnection : null);
        if (kind == TestStores.Postgres) await TestStores.EmptyPostgresAsync();
        return service;
    }

    [Theory]
    [InlineData(TestStores.Sqlite)]
    [InlineData(TestStores.Postgres)]
    public async Task A_level_its_times_and_its_record_run_are_kept_and_listed_by_each_store(string kind)
    {
        await using var service = await StartAsync(kind);
        var id = MapId.Of(ClearedMaps.Walk);

        Assert.Equal(HttpStatusCode.Created, (await service.UploadAsync(ClearedMaps.Walk, SlowerWalkRun.Value, "Walk", "Maker1")).StatusCode);
        // Sending the same upload again answers 200 instead of 201 and adds no play: two uploads
        // and one race are listed below as 2 plays.
        Assert.Equal(HttpStatusCode.OK, (await service.UploadAsync(ClearedMaps.Walk, SlowerWalkRun.Value, "Walk", "Maker1")).StatusCode);
        var raced = await SharedLevelClient.JsonOf(await service.SendTimeAsync($"levels/{id}/runs", "Racer2", WalkRun.Value), HttpStatusCode.OK);
        // A time on a shipped level's board must stay apart from the shared level's times; both
        // boards are read below.
        await SharedLevelClient.JsonOf(await service.SendTimeAsync("board/Level1", "Racer2", HeldStillRun.Of("Level1")), HttpStatusCode.OK);

        Assert.Equal(["Racer2", "Maker1"], SharedLevelClient.Times(raced).Select(t => t.Name));
        var listed = Assert.Single((await service.GetJsonAsync("levels?sort=plays")).GetProperty("levels").EnumerateArray());
        Assert.Equal((2, "Racer2"), (listed.GetProperty("plays").GetInt32(), listed.GetProperty("recordHolder").GetString()));
        Assert.Equal(WalkRun.Value, await service.Http.GetStringAsync($"{LeaderboardService.PublicCode}/levels/{id}/ghost"));
        Assert.Equal(ClearedMaps.Walk, await service.Http.GetStringAsync($"{LeaderboardService.PublicCode}/levels/{id}"));
        Assert.Equal(["Racer2"], SharedLevelClient.Times(await service.GetJsonAsync("board/Level1")).Select(t => t.Name));
        // The only level fits on the first page, and a page past the end is an empty list, not an
        // error.
        Assert.Empty((await service.GetJsonAsync("levels?page=2")).GetProperty("levels").EnumerateArray());
    }

    [Fact]
    public async Task A_level_and_a_time_written_on_one_service_are_listed_by_another_over_the_same_postgres()
    {
        await using var a = await StartAsync(TestStores.Postgres);
        // Started directly and not through this class's StartAsync, which would empty the database
        // both services use.
        await using var b = await LeaderboardService.StartAsync(postgres: TestStores.PostgresConnection);
        var id = MapId.Of(ClearedMaps.Walk);

        Assert.Equal(HttpStatusCode.Created, (await a.UploadAsync(ClearedMaps.Walk, SlowerWalkRun.Value)).StatusCode);
        Assert.Single((await b.GetJsonAsync("levels")).GetProperty("levels").EnumerateArray());
        Assert.Equal(HttpStatusCode.OK, (await b.SendTimeAsync($"levels/{id}/runs", "Racer2", WalkRun.Value)).StatusCode);

        Assert.Equal(["Racer2", "Maker1"], SharedLevelClient.Times(await a.GetJsonAsync($"levels/{id}/board")).Select(t => t.Name));
        // The level was first uploaded through the other service, so 200 and not 201 shows that
        // this one knows it exists.
        Assert.Equal(HttpStatusCode.OK, (await b.UploadAsync(ClearedMaps.Walk, WalkRun.Value)).StatusCode);
    }
}
