using System.Diagnostics;
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>
/// A kept run re-plays the same everywhere: in two processes of their own to the same verdict and the
/// same dump, and headless, at its recorded frame times, to the time it had in an uneven window.
/// </summary>
public sealed class RunDeterminismTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("wellbound-determinism-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A window that cannot keep its rate: frames of 13.7 to 19.7 ms around 1/60 s, in no order the physics keeps step with
    // (the shipped run is timed for 1/60 s frames; far wider swings lose it in a pool).
    private static float Uneven(int frame) => 1f / 60f + 0.003f * (((frame * 7919) % 5) - 2) / 2f;

    [Fact]
    public void A_run_played_at_uneven_frame_times_re_plays_headless_to_the_same_time()
    {
        var run = RecordedRun.Play(LevelRun.Level1, Uneven);

        var verdict = RunVerifier.Verify(run.Text, RunLimits.Default);

        Assert.True(run.Text.Split('\n').Count(l => l.Contains(" dt ")) > 100, "the frame times were not recorded");
        Assert.True(verdict.Accepted, verdict.Refusal);
        Assert.Equal((run.Minutes, run.Seconds, run.Power), (verdict.Minutes, verdict.Seconds, verdict.Power));
    }

    [Fact]
    public void The_same_run_re_played_in_two_processes_gives_the_same_verdict_and_the_same_dump()
    {
        var run = RecordedRun.Play(LevelRun.Level1, Uneven);
        var path = Path.Combine(_folder, "Level1.run");
        File.WriteAllText(path, run.Text);
        var frames = (RunHeader.Read(Platform.Hosting.ReplayScript.Parse(run.Text).Header, out _)!.Frames + 5).ToString();

        var verdicts = new[] { Start("wellbound-replay.dll", [], run.Text), Start("wellbound-replay.dll", [], run.Text) };
        var dumps = new[] { 1, 2 }.Select(_ => Start("wellbound.dll", ["--headless", "--frames", frames, "--replay", path, "--dump", "-"], "")).ToArray();

        Assert.Equal(verdicts[0], verdicts[1]);
        Assert.Contains($"\"seconds\":{run.Seconds.ToString("R", System.Globalization.CultureInfo.InvariantCulture)}", verdicts[0]);
        Assert.Equal(dumps[0], dumps[1]);
        Assert.Contains("\"scene\": \"YouWinLevel1\"", dumps[0]);
    }

    private static string Start(string assembly, string[] args, string input)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.StandardInput.Write(input);
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEndAsync();
        process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Result;
    }
}
