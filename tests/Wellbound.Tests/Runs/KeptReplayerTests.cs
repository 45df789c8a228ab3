/*
 * Checks that a replayer process serving many runs carries nothing over from one to the next. Kept
 * feeds all the runs to one serving process, Alone starts a process for each, and the verdicts
 * must match once the heap figure is taken out. The framing tests call ReplayCommand.Run in the
 * test process instead, with a memory stream as input. The protocol they share is a "ready" line
 * first, then for each run its byte length on a line followed by its bytes, answered by one
 * verdict line.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using Wellbound.Replayer;
using Wellbound.Runs;
using Wellbound.Tests.Leaderboard;

namespace Wellbound.Tests.Runs;

/// <summary>
/// <c>wellbound-replay --serve</c>: a kept process re-plays every shipped level's kept run, the held-still and
/// edited ones the service's tests send, and runs it refuses, forwards and then backwards, and gives each
/// the verdict that a process started for that run alone gives it; and it reads its runs' framing strictly.
/// </summary>
public class KeptReplayerTests
{
    /// <summary>
    /// Only the serving process reports a heap figure, so it is cut from those verdicts before they
    /// are compared with the ones from single processes.
    /// </summary>
    private static readonly Regex HeapField = new(",\"heap\":\\d+");

    /// <summary>
    /// The order matters: the shipped and held-still runs come first because the test expects its
    /// first five verdicts to be accepted. After them come a changed seed, a run whose hold, press
    /// and release lines are moved 7 frames later (10 becomes 17), and two texts that are not whole
    /// runs.
    /// </summary>
    private static IReadOnlyList<string> Runs()
    {
        var kept = LevelRun.All.Select(r => RecordedRun.Play(r).Text).ToList();
        var held = new[] { HeldStillRun.Of("Level1"), HeldStillRun.Of("Level2") };
        return
        [
            .. kept,
            .. held,
            HeldStillRun.WithHeader(held[1], "seed", "12345"),
            Regex.Replace(held[0], @"^(\d+) (hold|press|release) ", m => (int.Parse(m.Groups[1].Value) + 7) + " " + m.Groups[2].Value + " ",
                RegexOptions.Multiline),
            "0 stick 1\n",
            "#! format 1\n",
        ];
    }

    [Fact]
    public async Task A_kept_process_gives_every_run_the_verdict_of_a_process_of_its_own_whatever_it_re_played_before()
    {
        var runs = Runs();
        var alone = runs.Select(r => Task.Run(() => Alone(r))).ToArray();

        // Going forwards and then backwards puts different runs before each one, so state left
        // over from a predecessor would show as a differing verdict.
        var kept = Kept([.. runs, .. runs.Reverse()]);

        var expected = await Task.WhenAll(alone);
        Assert.Equal([.. expected, .. expected.Reverse()], kept.Select(v => HeapField.Replace(v, "")));
        // The kept and held-still runs all reach their wells; the edited ones may or may not.
        Assert.All(expected[..5], v => Assert.Contains("\"accepted\":true", v));
        Assert.All(kept, v => Assert.Matches(HeapField, v));
    }

    /// <summary>
    /// Only a length line that cannot be read ends with code 2. Input that simply stops ends with
    /// 0, even inside a run: the last case promises 100 bytes and sends 10.
    /// </summary>
    public static TheoryData<string, string, int> Framing() => new()
    {
        { "no runs", "", 0 },
        { "a length that is no number", "12x\n", 2 },
        { "an empty line", "\n", 2 },
        { "a run cut short", "100\n0 stick 1\n", 0 },
    };

    [Theory]
    [MemberData(nameof(Framing))]
    public void A_kept_process_says_ready_and_ends_at_the_end_of_its_input_or_on_framing_it_cannot_read(string what, string input, int exitCode)
    {
        var output = new StringWriter();

        var code = ReplayCommand.Run([ReplayCommand.ServeOption], new MemoryStream(Encoding.UTF8.GetBytes(input)), output, TextWriter.Null);

        Assert.True(exitCode == code, what);
        Assert.Equal("ready\n", output.ToString().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void A_run_over_the_cap_is_refused_unread_and_the_next_one_is_still_re_played()
    {
        var input = new MemoryStream();
        var tooLong = new string('#', ReplayCommand.MaxBytes + 1);
        // The second length follows the long run with nothing between them, so the refused bytes
        // must be skipped exactly for "10", the size of "0 stick 1\n", to be read as a length. The
        // output is then "ready" and two verdicts.
        input.Write(Encoding.ASCII.GetBytes($"{tooLong.Length}\n{tooLong}10\n0 stick 1\n"));
        input.Position = 0;
        var output = new StringWriter();

        ReplayCommand.Run([ReplayCommand.ServeOption], input, output, TextWriter.Null);

        var lines = output.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Equal(3, lines.Length);
        Assert.Contains("over 2 MB", lines[1]);
        Assert.Contains("no header", lines[2]);
    }

    /// <summary>
    /// Without the serve option the process takes its whole input as one run, so input must be
    /// closed before the verdict is awaited.
    /// </summary>
    private static string Alone(string run)
    {
        using var process = Start([]);
        process.StandardInput.Write(run);
        process.StandardInput.Close();
        var verdict = process.StandardOutput.ReadToEnd().TrimEnd('\n');
        process.WaitForExit();
        return verdict;
    }

    /// <summary>
    /// Sends a run only after the verdict on the previous one has been read, so neither side blocks
    /// on a full pipe. Lengths are counted in UTF-8 bytes, not characters, and written to the base
    /// stream together with the run.
    /// </summary>
    private static List<string> Kept(IEnumerable<string> runs)
    {
        using var process = Start([ReplayCommand.ServeOption]);
        Assert.Equal("ready", process.StandardOutput.ReadLine());
        var verdicts = new List<string>();
        foreach (var run in runs)
        {
            var bytes = Encoding.UTF8.GetBytes(run);
            var input = process.StandardInput.BaseStream;
            input.Write(Encoding.ASCII.GetBytes(bytes.Length + "\n"));
            input.Write(bytes);
            input.Flush();
            verdicts.Add(process.StandardOutput.ReadLine()!);
        }
        process.StandardInput.Close();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return verdicts;
    }

    /// <summary>
    /// Standard error is not redirected, so callers have no third pipe to drain.
    /// </summary>
    private static Process Start(string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "wellbound-replay.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return Process.Start(start)!;
    }
}
