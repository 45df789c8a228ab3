/*
 * Drives a service over HTTP through a shared level's life, then through the refusals for bad
 * parts, limits, read-only mode and wrong codes. Expected times are not constants: ReplayedTime
 * verifies the same run in this process and rounds it, so the checks follow the game's own timing.
 * The runs are played once and shared, while each test starts its own service and counts on an
 * empty list of levels.
 */
using System.Net;
using System.Text.RegularExpressions;
using Wellbound.Maps;
using Wellbound.MyLevels;
using Wellbound.Runs;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.SharedLevels;

/// <summary>Shared levels end to end against the service with its real replayer: upload, list, download, send a time.</summary>
public class SharedLevelTests
{
    private static readonly Lazy<string> WalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk));
    /// <summary>
    /// Standing 45 frames longer before the sit makes this run slower than WalkRun; the race test
    /// checks that gap before it relies on it.
    /// </summary>
    private static readonly Lazy<string> SlowerWalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk, extraFrames: 45));
    private static readonly Lazy<string> LongerWalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.LongerWalk));

    // The level time the run re-plays to in this process, in seconds as the service lists them.
    private static decimal ReplayedTime(string run, string map = ClearedMaps.Walk)
    {
        var verdict = RunVerifier.Verify(run, RunLimits.Default, new CustomLevel(CustomMap.Parse(map, "walk.txt")));
        // A refused run fails here with its reason, before its time could be used as an expected
        // value.
        Assert.True(verdict.Accepted, verdict.Refusal);
        // Minutes and seconds become one number rounded to thousandths: 1 minute and 2.3456
        // seconds make 62.3456, then 62345.6, rounded to 62346, and give 62.346. Decimal lets the
        // tests compare it exactly with the number in the JSON.
        return Math.Round((decimal)(verdict.Minutes * 60.0 + verdict.Seconds) * 1000m) / 1000m;
    }

    // Kept replayers take the map before the run; one started for a run alone takes it on its input first.
    [Theory]
    [InlineData(500)]
    [InlineData(1)]
    public async Task An_uploaded_level_is_listed_downloaded_and_raced_its_makers_time_being_its_re_play(int runsPerProcess)
    {
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { ReplayRunsPerProcess = runsPerProcess });
        var id = MapId.Of(ClearedMaps.Walk);

        // The title has two spaces in a row, and the list must give it back with both.
        var uploaded = await SharedLevelClient.JsonOf(await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value, "A  short walk"), HttpStatusCode.Created);

        Assert.Equal(id, uploaded.GetProperty("board").GetString());
        // The upload's run counts as the maker's first time, so a new level already has one play
        // and a record holder.
        Assert.Equal([("Maker1", ReplayedTime(WalkRun.Value))], SharedLevelClient.Times(uploaded));
        var listed = Assert.Single((await service.GetJsonAsync("levels")).GetProperty("levels").EnumerateArray());
        Assert.Equal((id, "A  short walk", "Maker1", 1, "Maker1"), (listed.GetProperty("id").GetString(), listed.GetProperty("title").GetString(),
            listed.GetProperty("maker").GetString(), listed.GetProperty("plays").GetInt32(), listed.GetProperty("recordHolder").GetString()));
        Assert.Equal(ReplayedTime(WalkRun.Value), listed.GetProperty("recordTime").GetDecimal());
        // The map is plain ASCII, so its length is the same in characters and in bytes.
        Assert.Equal(ClearedMaps.Walk.Length, listed.GetProperty("size").GetInt32());
        Assert.Equal(ClearedMaps.Walk, await service.Http.GetStringAsync($"{LeaderboardService.PublicCode}/levels/{id}"));
        Assert.Equal(WalkRun.Value, await service.Http.GetStringAsync($"{LeaderboardService.PublicCode}/levels/{id}/ghost"));

        var raced = await SharedLevelClient.JsonOf(await service.SendTimeAsync($"levels/{id}/runs", "Racer2", SlowerWalkRun.Value), HttpStatusCode.OK);

        var slower = ReplayedTime(SlowerWalkRun.Value);
        // Without a real gap between the two runs, the order of the board and the unchanged ghost
        // would prove nothing.
        Assert.True(slower > ReplayedTime(WalkRun.Value));
        Assert.Equal([("Maker1", ReplayedTime(WalkRun.Value)), ("Racer2", slower)], SharedLevelClient.Times(raced));
        Assert.Equal(SharedLevelClient.Times(raced), SharedLevelClient.Times(await service.GetJsonAsync($"levels/{id}/board")));
        Assert.Equal(2, (await service.GetJsonAsync("levels?sort=plays")).GetProperty("levels")[0].GetProperty("plays").GetInt32());
        // The record's run stays the ghost; a slower run does not take its place.
        Assert.Equal(WalkRun.Value, await service.Http.GetStringAsync($"{LeaderboardService.PublicCode}/levels/{id}/ghost"));
    }

    [Fact]
    public async Task The_same_map_twice_is_one_level_and_a_name_keeps_its_best_time()
    {
        await using var service = await LeaderboardService.StartAsync();
        // The slower run goes first so that the second upload has a time to better.
        Assert.Equal(HttpStatusCode.Created, (await service.UploadAsync(ClearedMaps.Walk, SlowerWalkRun.Value)).StatusCode);

        // The same map with other line ends is the same map.
        var again = await SharedLevelClient.JsonOf(
            await service.UploadAsync(ClearedMaps.Walk.ReplaceLineEndings("\r\n"), WalkRun.Value, "Another title", "maker1"), HttpStatusCode.OK);
        // A run slower than the name's best is still answered with 200; "kept" is false and the
        // board does not change.
        var slowerAgain = await SharedLevelClient.JsonOf(
            await service.SendTimeAsync($"levels/{MapId.Of(ClearedMaps.Walk)}/runs", "MAKER1", SlowerWalkRun.Value), HttpStatusCode.OK);

        // The better time came in under "maker1", yet the board keeps the spelling first used.
        Assert.Equal([("Maker1", ReplayedTime(WalkRun.Value))], SharedLevelClient.Times(again));
        Assert.False(slowerAgain.GetProperty("kept").GetBoolean());
        Assert.Equal([("Maker1", ReplayedTime(WalkRun.Value))], SharedLevelClient.Times(slowerAgain));
        var listed = Assert.Single((await service.GetJsonAsync("levels?sort=records")).GetProperty("levels").EnumerateArray());
        // The second upload's title is dropped: the level keeps the one it was first shared with.
        Assert.Equal("A short walk", listed.GetProperty("title").GetString());
    }

    /// <summary>
    /// Each row pairs a case with the start of its refusal. The test picks the bad part by the
    /// exact text of the case, so a case renamed here alone would send a valid upload and fail on
    /// the status.
    /// </summary>
    public static TheoryData<string, string> Refusals => new()
    {
        { "a map with no well", "the map does not load: " },
        { "a run of another map", "the run does not clear the map: " },
        { "a run that never sits in the well", "the run does not clear the map: " },
        { "a run whose map line names another map", "the run does not clear the map: " },
        { "a title with a bidi control", "title refused: A title cannot hold line breaks or invisible characters." },
        { "a title over 48 characters", "title refused: A title has at most 48 characters." },
        { "a blank title", "title refused: " },
        { "a maker with a slash", "name refused: " },
        { "no run", "an upload holds a map and its run" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_upload_that_cannot_be_taken_is_refused_in_one_line_and_stores_nothing(string how, string refusal)
    {
        await using var service = await LeaderboardService.StartAsync();
        // The legend entry goes first, then each W left, so the map holds no symbol without a
        // meaning: ".P......W..." becomes ".P..........".
        var map = how == "a map with no well" ? ClearedMaps.Walk.Replace("'W' Well\n", "", StringComparison.Ordinal).Replace('W', '.') : ClearedMaps.Walk;
        // Each case spoils one thing only. Removing the "hold Sit" lines leaves the walk as
        // recorded, and changing the map line leaves all the input as it was, so the refusal can
        // only come from that one change.
        var run = how switch
        {
            "a run of another map" => LongerWalkRun.Value,
            "a run that never sits in the well" => Regex.Replace(WalkRun.Value, @"^\d+ hold Sit\n", "", RegexOptions.Multiline),
            "a run whose map line names another map" => WalkRun.Value.Replace("#! map " + MapId.Of(ClearedMaps.Walk), "#! map " + MapId.Of(ClearedMaps.LongerWalk), StringComparison.Ordinal),
            "no run" => null,
            _ => WalkRun.Value,
        };
        var title = how switch
        {
            "a title with a bidi control" => "A walk \u202Eklaw",
            "a title over 48 characters" => new string('w', 49),
            "a blank title" => "   ",
            _ => "A short walk",
        };

        var answer = await service.UploadAsync(map, run, title, how == "a maker with a slash" ? "Mak/er" : "Maker1");

        Assert.StartsWith(refusal, await SharedLevelClient.RefusalOf(answer, HttpStatusCode.UnprocessableEntity));
        Assert.Empty((await service.GetJsonAsync("levels")).GetProperty("levels").EnumerateArray());
    }

    [Fact]
    public async Task A_part_over_its_limit_is_413_a_level_past_the_cap_507_and_uploads_past_the_days_quota_429_with_retry_after()
    {
        // Each upload uses up quota, even a refused one: the too big, the stored and the past-cap
        // upload make 3, so the fourth gets 429. The third and fourth send the same parts, so only
        // the quota can explain their different answers.
        await using var service = await LeaderboardService.StartAsync(configure: o => o with { LevelUploadsPerDay = 3, MaxLevels = 1 });
        // The x's alone are 1,048,576 bytes, so with the walk before them the part is over 1 MB.
        var hugeMap = ClearedMaps.Walk + "#" + new string('x', 1024 * 1024) + "\n";

        var tooBig = await service.UploadAsync(hugeMap, WalkRun.Value);
        var stored = await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value);
        var pastCap = await service.UploadAsync(ClearedMaps.LongerWalk, LongerWalkRun.Value);
        var pastQuota = await service.UploadAsync(ClearedMaps.LongerWalk, LongerWalkRun.Value);

        Assert.StartsWith("map: over 1 MB", await SharedLevelClient.RefusalOf(tooBig, HttpStatusCode.RequestEntityTooLarge));
        Assert.Equal(HttpStatusCode.Created, stored.StatusCode);
        await SharedLevelClient.RefusalOf(pastCap, HttpStatusCode.InsufficientStorage);
        await SharedLevelClient.RefusalOf(pastQuota, HttpStatusCode.TooManyRequests);
        Assert.Single((await service.GetJsonAsync("levels")).GetProperty("levels").EnumerateArray());
        // The wait is given in whole seconds, at least 1 and at most a day, 86,400.
        Assert.InRange(int.Parse(pastQuota.Headers.GetValues("Retry-After").Single()), 1, 24 * 3600);
    }

    [Fact]
    public async Task A_read_only_service_lists_levels_and_answers_every_write_with_403()
    {
        await using var service = await LeaderboardService.StartAsync(readOnly: false);
        // The mirror reads the same database file as the writable service, which gives it a level
        // to list that it could not have taken itself.
        await using var mirror = await LeaderboardService.StartAsync(readOnly: true, configure: o => o with { DatabasePath = service.Options.DatabasePath });
        Assert.Equal(HttpStatusCode.Created, (await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value)).StatusCode);
        var id = MapId.Of(ClearedMaps.Walk);

        // WalkRun does not clear LongerWalk, which a writable service answers with 422; the 403
        // shows that the write is refused whatever it holds.
        await SharedLevelClient.RefusalOf(await mirror.UploadAsync(ClearedMaps.LongerWalk, WalkRun.Value), HttpStatusCode.Forbidden);
        await SharedLevelClient.RefusalOf(await mirror.SendTimeAsync($"levels/{id}/runs", "Racer2", WalkRun.Value), HttpStatusCode.Forbidden);
        await SharedLevelClient.RefusalOf(await mirror.SendTimeAsync("board/Level1", "Racer2", WalkRun.Value), HttpStatusCode.Forbidden);

        Assert.Single((await mirror.GetJsonAsync("levels")).GetProperty("levels").EnumerateArray());
    }

    [Fact]
    public async Task Wrong_codes_are_bare_404s_and_unknown_levels_and_boards_404_in_one_line()
    {
        await using var service = await LeaderboardService.StartAsync();

        // The codes cannot stand in for each other: the public one does not upload, and the
        // private one does not list.
        Assert.Equal(HttpStatusCode.NotFound, (await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value, code: LeaderboardService.PublicCode)).StatusCode);
        Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync(LeaderboardService.PrivateCode + "/levels")).StatusCode);
        // The id is well formed but its map was never uploaded to this service, so the answer is
        // about a missing level.
        Assert.Equal("no level has this id",
            await SharedLevelClient.RefusalOf(await service.Http.GetAsync($"{LeaderboardService.PublicCode}/levels/{MapId.Of(ClearedMaps.Walk)}"), HttpStatusCode.NotFound));
        Assert.StartsWith("no time board is named Level9",
            await SharedLevelClient.RefusalOf(await service.Http.GetAsync($"{LeaderboardService.PublicCode}/board/Level9"), HttpStatusCode.NotFound));
        // An unknown sort is refused instead of falling back to a default order.
        Assert.Equal(HttpStatusCode.BadRequest, (await service.Http.GetAsync($"{LeaderboardService.PublicCode}/levels?sort=best")).StatusCode);
    }
}
