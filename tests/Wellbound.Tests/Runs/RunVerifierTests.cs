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
}
