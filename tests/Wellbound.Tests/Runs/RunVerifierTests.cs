/*
 * Plays shipped level runs with RecordedRun.Play, then hands their text to RunVerifier.Verify and
 * compares the verdict with what the well stored. Further tests change the processor line of the
 * header, and re-play runs on several threads at once to show that they do not disturb each other.
 */
using Wellbound.Runs;

namespace Wellbound.Tests.Runs;

/// <summary>The best runs of the shipped levels, kept by their results screens, re-played to what their wells stored.</summary>
public class RunVerifierTests
{
    public static TheoryData<string> Levels() => new(LevelRun.All.Select(r => r.Scene));

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_kept_best_run_re_plays_to_the_time_and_power_its_well_stored(string scene)
    {
        var run = RecordedRun.Play(LevelRun.All.Single(r => r.Scene == scene));

        var verdict = RunVerifier.Verify(run.Text, RunLimits.Default);

        Assert.True(verdict.Accepted, verdict.Refusal);
        Assert.Equal((scene, run.Minutes, run.Seconds, run.Power), (verdict.Scene, verdict.Minutes, verdict.Seconds, verdict.Power));
    }

    [Fact]
    public void A_run_from_another_processor_family_is_refused_with_its_reason_and_one_from_an_older_writer_is_taken_as_this_ones()
    {
        // Picks a family that differs from the current one, so the test holds on either kind of
        // machine.
        var other = ProcessorFamily.Current == "arm64" ? "x64" : "arm64";
        var run = RecordedRun.Play(LevelRun.Level1).Text;

        var foreign = RunVerifier.Verify(run.Replace("\n#! cpu " + ProcessorFamily.Current + "\n", "\n#! cpu " + other + "\n"), RunLimits.Default);
        // Matching both line breaks and putting one back removes the whole line without leaving an
        // empty one.
        var older = RunVerifier.Verify(run.Replace("\n#! cpu " + ProcessorFamily.Current + "\n", "\n"), RunLimits.Default);

        Assert.False(foreign.Accepted);
        Assert.Contains($"played on a \"{other}\" processor", foreign.Refusal);
        Assert.True(older.Accepted, older.Refusal);
    }

    [Fact]
    public void Re_plays_started_together_on_several_threads_give_what_they_give_one_after_another()
    {
        var runs = LevelRun.All.Select(r => RecordedRun.Play(r).Text).ToArray();
        var serial = runs.Select(t => RunVerifier.Verify(t, RunLimits.Default)).ToArray();

        // Each run is in the list twice, so two threads may re-play the same level at once.
        // AsOrdered keeps the results in input order, which the comparison with the doubled serial
        // list needs.
        var together = runs.Concat(runs).AsParallel().AsOrdered().Select(t => RunVerifier.Verify(t, RunLimits.Default)).ToArray();

        Assert.Equal(serial.Concat(serial), together);
    }
}
