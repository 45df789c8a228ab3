/*
 * Uploads the Walk map to a test service, removes it over HTTP or through the server's command
 * line, and checks what the list, the level, its ghost and new runs answer afterwards. Id comes
 * from the same map text as the upload, so no test has to read it from an answer. The command line
 * runs inside this process, so RunAsync swaps the console streams and two environment variables
 * for the whole process and puts them back.
 */
using System.Net;
using Wellbound.LeaderboardServer;
using Wellbound.Maps;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.SharedLevels;

/// <summary>A level taken away: by its maker with the private code, or by the host with --hide-level and --delete-level.</summary>
[Collection(StandardStreams.Name)]
public class LevelRemovalTests
{
    /// <summary>
    /// Making the run plays a whole game, so it is made at first use and its text shared by the
    /// tests.
    /// </summary>
    private static readonly Lazy<string> WalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk));
    private static readonly string Id = MapId.Of(ClearedMaps.Walk);

    /// <summary>
    /// The private code alone is not enough: the maker named in the query must match the level's,
    /// or the answer is 403.
    /// </summary>
    private static Task<HttpResponseMessage> DeleteAsync(LeaderboardService service, string maker) =>
        service.Http.DeleteAsync($"{LeaderboardService.PrivateCode}/levels/{Id}?maker={Uri.EscapeDataString(maker)}");

    private static async Task<int> ListedAsync(LeaderboardService service) =>
        (await service.GetJsonAsync("levels")).GetProperty("levels").GetArrayLength();

    [Fact]
    public async Task Only_the_maker_by_name_deletes_a_level_and_its_times_go_with_it()
    {
        await using var service = await LeaderboardService.StartAsync();
        Assert.Equal(HttpStatusCode.Created, (await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value, maker: "Maker1")).StatusCode);

        // The refused delete has to come first, as the maker's own leaves no level to refuse.
        // MAKER1 against the stored Maker1 shows that case does not matter.
        var byAnother = await DeleteAsync(service, "Racer2");
        var byTheMaker = await DeleteAsync(service, "MAKER1");

        Assert.Equal("only the level's maker may delete it", await SharedLevelClient.RefusalOf(byAnother, HttpStatusCode.Forbidden));
        Assert.Equal("deleted " + Id, await SharedLevelClient.RefusalOf(byTheMaker, HttpStatusCode.OK));
        Assert.Equal(0, await ListedAsync(service));
        Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync($"{LeaderboardService.PublicCode}/levels/{Id}/ghost")).StatusCode);
        // Shared again, it starts with its new maker's time alone.
        var again = await SharedLevelClient.JsonOf(await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value, maker: "Racer2"), HttpStatusCode.Created);
        Assert.Equal(["Racer2"], SharedLevelClient.Times(again).Select(t => t.Name));
    }

    [Theory]
    [InlineData("--hide-level", "hid level ")]
    [InlineData("--delete-level", "deleted level ")]
    public async Task The_host_hides_or_deletes_a_level_in_one_line_exit_0_and_an_unknown_one_exits_2(string option, string said)
    {
        await using var service = await LeaderboardService.StartAsync();
        Assert.Equal(HttpStatusCode.Created, (await service.UploadAsync(ClearedMaps.Walk, WalkRun.Value)).StatusCode);

        // The command changes the database of a service that is still running, so the checks below
        // also show that the service sees the change without a restart.
        var (code, output, _) = await RunAsync([option, Id, "--db", service.Options.DatabasePath]);
        var (unknown, _, error) = await RunAsync([option, MapId.Of(ClearedMaps.LongerWalk), "--db", service.Options.DatabasePath]);

        Assert.Equal((0, said + Id + "\n"), (code, output));
        Assert.Equal(2, unknown);
        Assert.Equal($"{Program.Name}: no level has the id {MapId.Of(ClearedMaps.LongerWalk)}\n", error);
        Assert.Equal(0, await ListedAsync(service));
        Assert.Equal(HttpStatusCode.NotFound, (await service.Http.GetAsync($"{LeaderboardService.PublicCode}/levels/{Id}")).StatusCode);
        // A hidden level answers like a deleted one here: it takes no new runs.
        Assert.Equal(HttpStatusCode.NotFound, (await service.SendTimeAsync($"levels/{Id}/runs", "Racer2", WalkRun.Value)).StatusCode);
    }

    private static async Task<(int Code, string Output, string Error)> RunAsync(string[] args)
    {
        // A variable that was not set reads as null, and setting null later removes it again, so
        // the restore is exact in both cases.
        var saved = (Environment.GetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable), Environment.GetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable));
        Environment.SetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable, LeaderboardService.PrivateCode);
        Environment.SetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable, LeaderboardService.PublicCode);
        var (output, error) = (new StringWriter(), new StringWriter());
        var (savedOut, savedError) = (Console.Out, Console.Error);
        Console.SetOut(output);
        Console.SetError(error);
        try
        {
            // Tuple items are evaluated from left to right, so both writers are read only once
            // Main has finished.
            return (await Program.Main(args), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(savedOut);
            Console.SetError(savedError);
            Environment.SetEnvironmentVariable(ServerOptionsReader.PrivateCodeVariable, saved.Item1);
            Environment.SetEnvironmentVariable(ServerOptionsReader.PublicCodeVariable, saved.Item2);
        }
    }
}
