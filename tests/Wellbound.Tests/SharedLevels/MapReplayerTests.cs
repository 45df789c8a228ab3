/*
 * Feeds the replay command bytes from memory and reads the JSON verdict lines it writes, so its
 * input format is tested without starting a process. Framed builds the input for one run, Serve
 * joins such frames into one kept session, and Verdicts parses what comes out.
 */
using System.Text;
using System.Text.Json;
using Wellbound.Replayer;

namespace Wellbound.Tests.SharedLevels;

/// <summary>wellbound-replay given a player's map before the run: in one-run mode and in kept mode, beside shipped levels' runs.</summary>
public class MapReplayerTests
{
    private static readonly Lazy<string> WalkRun = new(() => ClearedMaps.RunOf(ClearedMaps.Walk));

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// The "ready" line is not JSON and would make the parser throw, so it is dropped; the verdicts
    /// keep the order of the runs.
    /// </summary>
    private static JsonElement[] Verdicts(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l != "ready").Select(l => JsonDocument.Parse(l).RootElement).ToArray();

    private static string Serve(params byte[][] input)
    {
        var output = new StringWriter();
        Assert.Equal(0, ReplayCommand.Run([ReplayCommand.ServeOption], new MemoryStream(input.SelectMany(b => b).ToArray()), output, TextWriter.Null));
        return output.ToString();
    }

    /// <summary>
    /// Lengths count UTF-8 bytes, and nothing separates the map from the run's length: map "ab"
    /// with run "xyz" gives "map 2\nab3\nxyz", and no map gives "3\nxyz".
    /// </summary>
    private static byte[] Framed(string? map, string run) =>
        Utf8((map is null ? "" : $"map {Utf8(map).Length}\n{map}") + $"{Utf8(run).Length}\n{run}");

    [Fact]
    public void One_run_mode_takes_the_maps_length_the_map_and_the_run()
    {
        var output = new StringWriter();

        var code = ReplayCommand.Run([ReplayCommand.WithMapOption], new MemoryStream(Utf8($"{Utf8(ClearedMaps.Walk).Length}\n{ClearedMaps.Walk}{WalkRun.Value}")),
            output, TextWriter.Null);

        Assert.Equal(0, code);
        var verdict = Assert.Single(Verdicts(output.ToString()));
        Assert.True(verdict.GetProperty("accepted").GetBoolean(), output.ToString());
        Assert.Equal("MyLevel", verdict.GetProperty("scene").GetString());
    }

    [Fact]
    public void A_kept_replayer_plays_each_run_on_the_map_it_came_with_and_none_on_the_next()
    {
        // Only the first and last frames pair the run with its own map. The last one also shows
        // that a map that fails to load leaves the replayer able to go on.
        var output = Serve(
            Framed(ClearedMaps.Walk, WalkRun.Value),
            Framed(ClearedMaps.LongerWalk, WalkRun.Value),
            Framed(null, WalkRun.Value),
            Framed("legend\n'#' Ground\nmap\n###\nend\n", WalkRun.Value),
            Framed(ClearedMaps.Walk, WalkRun.Value));

        var verdicts = Verdicts(output);
        Assert.Equal([true, false, false, false, true], verdicts.Select(v => v.GetProperty("accepted").GetBoolean()));
        Assert.Contains("the level given is the map", verdicts[1].GetProperty("reason").GetString());
        Assert.Contains("give that map", verdicts[2].GetProperty("reason").GetString());
        Assert.StartsWith(MapReplay.MapRefusalPrefix, verdicts[3].GetProperty("reason").GetString());
        Assert.Equal(verdicts[0].GetProperty("seconds").GetSingle(), verdicts[4].GetProperty("seconds").GetSingle());
    }
}
