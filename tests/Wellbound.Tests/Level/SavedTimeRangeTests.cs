/*
 * Starts a real game on a hand-written prefs.json and checks which stored times survive the load.
 * The theory breaks one half of a minutes and seconds pair and expects both keys to go, while the
 * fact loads times at the edges of the valid range and expects no change. Each case gets its own
 * temporary folder, because xUnit builds a new instance of the class for it.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level;

/// <summary>
/// Stored times no level clock can give (below zero, a fraction of a minute, 60 seconds or more) leave the
/// game at start as whole pairs, with the notice and a copy of the file; everything else stays.
/// </summary>
public sealed class SavedTimeRangeTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("HighScoreLevel1", -1f, "HighScore2Level1", 12.5f)]
    [InlineData("HighScoreLevel1", 0f, "HighScore2Level1", -0.5f)]
    [InlineData("HighScoreLevel2", 1.5f, "HighScore2Level2", 3f)]
    [InlineData("HighScoreLevel2", 2f, "HighScore2Level2", 60f)]
    [InlineData("HighScore", 0f, "HighScore2", 1e30f)]
    [InlineData("HighScore", 1e30f, "HighScore2", 10f)]
    [InlineData("HighScore", -1e-30f, "HighScore2", 10f)]
    [InlineData("MinuteLevel1", -3f, "SecondLevel1", 10f)]
    [InlineData("Minute", 0f, "Second", 99f)]
    public void A_time_out_of_range_drops_as_a_pair_with_the_notice(string minutesKey, float minutes, string secondsKey, float seconds)
    {
        var path = _folder.File("prefs.json");
        // Beside the bad pair stand three entries that must stay: their values are odd, but their
        // names belong to no time pair.
        var text = $"{{\"{minutesKey}\": {{\"float\": {minutes:R}}}, \"{secondsKey}\": {{\"float\": {seconds:R}}}, " +
                   "\"HighScoreLevel2X\": {\"float\": -4}, \"HighScore2Level3\": {\"float\": 0}, \"CoinCount\": {\"int\": -20}}";
        File.WriteAllText(path, text);

        var host = new GameHost(new WorldOptions { PrefsPath = path }, WellboundGame.RegisterScenes);
        var prefs = host.World.Prefs;

        Assert.False(prefs.HasKey(minutesKey));
        Assert.False(prefs.HasKey(secondsKey));
        Assert.Equal(new[] { "CoinCount", "HighScore2Level3", "HighScoreLevel2X" }, prefs.Keys);
        // Two keys leave but the notice says 1, as a pair counts as one value.
        Assert.Equal($"1 saved value was out of range in {path} and left out; the whole file is kept beside it as prefs.json.corrupt.", prefs.Notice);
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
        host.Shutdown();
        // The closing quote is part of the search, else "HighScoreLevel2" would be found inside
        // the surviving "HighScoreLevel2X".
        Assert.False(File.ReadAllText(path).Contains(minutesKey + "\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Times_a_level_clock_gives_all_stay()
    {
        var path = _folder.File("prefs.json");
        // HighScore has no HighScore2 beside it here, and half a pair with a valid value stays as
        // well.
        File.WriteAllText(path, "{\"HighScoreLevel1\": {\"float\": 0}, \"HighScore2Level1\": {\"float\": 59.99999}, " +
                                "\"HighScoreLevel2\": {\"float\": 12}, \"HighScore2Level2\": {\"float\": 0}, \"HighScore\": {\"float\": 1}}");

        var host = new GameHost(new WorldOptions { PrefsPath = path }, WellboundGame.RegisterScenes);

        Assert.Equal(5, host.World.Prefs.Keys.Count());
        Assert.Null(host.World.Prefs.Notice);
        host.Shutdown();
    }
}
