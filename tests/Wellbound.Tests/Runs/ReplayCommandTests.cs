/*
 * Drives ReplayCommand.Run in the test process, with memory streams and string writers in place of
 * the console, and checks its exit code and output. A refused run still exits with 0 and says so
 * in its JSON; only a bad command line gives 2. The last test goes past the command to
 * RunVerifier, to lower its limits one at a time.
 */
using System.Text;
using System.Text.Json;
using Wellbound.Replayer;
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>wellbound-replay: one run in, one line of JSON out, exit 0 whatever the run; 2 only for its own command line.</summary>
public class ReplayCommandTests
{
    [Fact]
    public void A_kept_run_comes_out_as_the_verdict_the_service_reads()
    {
        var run = RecordedRun.Play(LevelRun.GamePlay);

        var (code, output) = Run([], Encoding.UTF8.GetBytes(run.Text));

        Assert.Equal(0, code);
        Assert.Single(output.TrimEnd('\n').Split('\n'));
        using var json = JsonDocument.Parse(output);
        var root = json.RootElement;
        // Names are compared in order, so adding, dropping or moving a field fails here. There is
        // no heap field, which belongs to serving mode.
        Assert.Equal(["accepted", "scene", "minutes", "seconds", "power", "frames"], root.EnumerateObject().Select(p => p.Name));
        Assert.True(root.GetProperty("accepted").GetBoolean());
        Assert.Equal("GamePlay", root.GetProperty("scene").GetString());
        Assert.Equal(run.Seconds, root.GetProperty("seconds").GetSingle());
    }

    /// <summary>
    /// The long input is a 12-byte header line plus MaxBytes more, so it is over the cap by 12
    /// bytes. The last input has the byte 0xff, which never occurs in UTF-8.
    /// </summary>
    public static TheoryData<string, byte[]> Refused() => new()
    {
        { "not a run", Encoding.UTF8.GetBytes("0 stick 1\n") },
        { "over 2 MB", Encoding.UTF8.GetBytes("#! format 1\n" + new string('#', ReplayCommand.MaxBytes)) },
        { "not UTF-8", [0x23, 0xff, 0xfe, 0x0a] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_else_is_refused_with_a_reason_and_exit_code_0(string what, byte[] input)
    {
        var (code, output) = Run([], input);

        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(output);
        Assert.False(json.RootElement.GetProperty("accepted").GetBoolean(), what);
        Assert.False(string.IsNullOrEmpty(json.RootElement.GetProperty("reason").GetString()));
    }

    [Fact]
    public void An_argument_is_a_usage_error()
    {
        var errors = new StringWriter();
        var code = ReplayCommand.Run(["run.txt"], new MemoryStream(), TextWriter.Null, errors);

        Assert.Equal(2, code);
        Assert.Contains("usage", errors.ToString());
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--version")]
    public void Help_and_version_go_to_standard_output_with_exit_code_0_and_nothing_is_read(string flag)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        var input = new MemoryStream("never read"u8.ToArray());

        var code = ReplayCommand.Run([flag], input, output, errors);

        Assert.Equal((0, ""), (code, errors.ToString()));
        // A position still at 0 proves that no input was consumed; a command that read first would
        // hang at a terminal waiting for a run.
        Assert.Equal(0, input.Position);
        if (flag == "--version") Assert.Equal("wellbound-replay " + GameVersion.Text + "\n", output.ToString().ReplaceLineEndings("\n"));
        else Assert.StartsWith("usage: wellbound-replay < RUN", output.ToString());
    }

    [Fact]
    public void A_run_past_the_limits_is_refused_before_it_is_played_to_the_end()
    {
        // The run has to last longer than 5 s and 100 frames for these limits to bite. Each is
        // lowered alone, so the refusal must name the one that was passed.
        var run = RecordedRun.Play(LevelRun.GamePlay);

        Assert.Contains("level time", RunVerifier.Verify(run.Text, new RunLimits(MaxLevelSeconds: 5f)).Refusal);
        Assert.Contains("frames", RunVerifier.Verify(run.Text, new RunLimits(MaxFrames: 100)).Refusal);
    }

    /// <summary>
    /// Discards the error output; tests that look at it call ReplayCommand.Run themselves.
    /// </summary>
    private static (int Code, string Output) Run(string[] args, byte[] input)
    {
        var output = new StringWriter();
        var code = ReplayCommand.Run(args, new MemoryStream(input), output, TextWriter.Null);
        return (code, output.ToString());
    }
}
