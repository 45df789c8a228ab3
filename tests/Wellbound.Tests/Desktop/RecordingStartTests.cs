/*
 * Recording writes a replay file with a chosen start, and Play runs it headless for 90 frames and
 * returns the exit code, the error text and the dump, if one was written. The tests compare two
 * plays of one recording, or give a start that cannot be used or that the command line
 * contradicts, which must end with code 2 and one line.
 */
using System.Text.Json;
using Wellbound.Desktop;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Desktop;

/// <summary>
/// A recording carries the start it was made from (scene, seed, preferences, options): it re-plays from that
/// start on a store of its own, to the same end every time, and never touches the player's progress.
/// </summary>
public sealed class RecordingStartTests : IDisposable
{
    /// <summary>
    /// The 40 coins differ from the 500 in the player's file, so the dump tells which of the two
    /// the run started from.
    /// </summary>
    private const string Start = "{\"CoinCount\":{\"int\":40},\"Level1Completed\":{\"int\":1},\"PlayerCount\":{\"float\":2}}";

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The defaults give a usable start, and each test replaces only the part it is about. The seed
    /// is fixed at 77, which the mismatch message below repeats. Every call writes the same
    /// session.replay, so a second call within a test would replace the first recording.
    /// </summary>
    private string Recording(string prefs = Start, string options = "{\"hints\":false}", string scene = "MainMenu")
    {
        var recorder = new ReplayRecorder(new RecordingHeader(scene, 77, prefs, options));
        recorder.Capture(20, [InputEvent.KeyWentDown(Key.Down)]);
        recorder.Capture(25, [InputEvent.KeyWentDown(Key.Enter)]);
        var path = _folder.File("session.replay");
        File.WriteAllText(path, recorder.Text);
        return path;
    }

    private (int Code, string Errors, JsonDocument? Dump) Play(string recording, params string[] more)
    {
        var dump = _folder.File("dump.json");
        // Without this, a second play that wrote no dump would hand back the first one's, and the
        // comparison of the two would pass for nothing.
        File.Delete(dump);
        var errors = new StringWriter();
        var code = Launcher.Run(["--headless", "--frames", "90", "--replay", recording, "--dump", dump, .. more], TextWriter.Null, errors);
        return (code, errors.ToString(), File.Exists(dump) ? JsonDocument.Parse(File.ReadAllText(dump)) : null);
    }

    [Fact]
    public void A_recording_replays_from_its_start_to_the_same_dump_twice_and_leaves_the_players_progress_alone()
    {
        var recording = Recording();
        var players = _folder.File("players-prefs.json");
        File.WriteAllText(players, "{\"CoinCount\": {\"int\": 500}}");

        var (firstCode, firstErrors, first) = Play(recording, "--prefs", players);
        var (secondCode, _, second) = Play(recording, "--prefs", players);

        Assert.Equal((0, ""), (firstCode, firstErrors));
        Assert.Equal(0, secondCode);
        // Compares the raw JSON text, so even a different order of properties or form of a number
        // counts as a difference.
        Assert.Equal(first!.RootElement.GetRawText(), second!.RootElement.GetRawText());
        Assert.Equal(40, first.RootElement.GetProperty("prefs").GetProperty("CoinCount").GetProperty("int").GetInt32());
        Assert.Equal("{\"CoinCount\": {\"int\": 500}}", File.ReadAllText(players));
        // The exact list also shows that the replay's own store left no file behind, nor a lock or
        // log beside the player's progress.
        Assert.Equal(new[] { "dump.json", "players-prefs.json", "session.replay" }, _folder.FileNames());
    }

    [Theory]
    [InlineData("--seed 3", "--seed 3 does not match the replay, which was played with seed 77")]
    [InlineData("--scene Level1", "--scene \"Level1\" does not match the replay, which starts in MainMenu")]
    public void A_command_line_that_contradicts_the_recordings_start_is_one_line(string arguments, string said)
    {
        var (code, errors, _) = Play(Recording(), CommandLineErrorTests.Arguments(arguments));

        Assert.Equal(2, code);
        Assert.EndsWith(said, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    /// <summary>
    /// The second row is valid JSON with a string where a number belongs. In a player's own file
    /// such a value costs a warning and the run goes on; in a recording it stops the run, since the
    /// replay would begin from a different start.
    /// </summary>
    [Theory]
    [InlineData("not json", "{}", "the recording's preferences are not a preference file")]
    [InlineData("{\"CoinCount\":{\"int\":\"x\"}}", "{}", "the recording's preferences are not a preference file")]
    [InlineData("{}", "{\"ads\":\"sometimes\"}", "the recording's options are not options of this game")]
    public void A_recording_whose_start_cannot_be_used_is_one_line(string prefs, string options, string said)
    {
        var (code, errors, _) = Play(Recording(prefs, options));

        Assert.Equal(2, code);
        Assert.EndsWith(said, Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }
}
