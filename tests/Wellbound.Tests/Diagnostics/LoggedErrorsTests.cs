/*
 * Exercises LoggedErrors from the outside. Each test does its work inside LoggedErrors.Capture,
 * then inspects what comes back: Unexpected holds the errors nobody announced, Missing holds the
 * announced ones that never came, and ThrowIfWrong turns either into a test failure. The nested
 * Faulty component supplies the errors that arise inside the engine, throwing from the place its
 * Where value names.
 */
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Time;
using Wellbound.Tests.Fixtures;
using Xunit.Sdk;

namespace Wellbound.Tests.Diagnostics;

/// <summary>What the test host makes of the errors a test's work logs.</summary>
public class LoggedErrorsTests
{
    [Theory]
    [InlineData("frame", "Exception in Frame of Faulty")]
    [InlineData("sequence", "Exception in sequence Fail of Faulty")]
    [InlineData("delayed call", "Exception in delayed Burst of Faulty")]
    public void A_component_sequence_or_delayed_call_that_throws_fails_the_test(string where, string logged)
    {
        var errors = LoggedErrors.Capture(() =>
        {
            var host = TestScene.Host(w => w.CreateObject("Faulty").Add(new Faulty { Where = where }));
            // Thirty steps have to outlast the 0.1 second wait in Fail and the same delay before
            // Burst, or those two cases would end with nothing thrown.
            host.Step(30);
        });

        Assert.Contains(errors.Unexpected, l => l.Contains(logged, StringComparison.Ordinal) && l.Contains("out of track", StringComparison.Ordinal));
        Assert.Contains("out of track", Assert.Throws<FailException>(errors.ThrowIfWrong).Message);
    }

    [Fact]
    public void An_expected_error_passes_and_warnings_and_plain_lines_never_count()
    {
        var errors = LoggedErrors.Capture(() =>
        {
            LoggedErrors.Expect("no leaderboard");
            var log = new DebugLog();
            // Begins with the word Error but goes through Log, so it shows that a plain line is
            // not judged by its text.
            log.Log("Error in the text of a plain line");
            log.Warning("low on coins");
            // The expected text is only a part of this one, so a partial match is enough to
            // satisfy Expect.
            log.Error("no leaderboard client");
        });

        Assert.Empty(errors.Unexpected);
        Assert.Empty(errors.Missing);
        errors.ThrowIfWrong();
    }

    [Fact]
    public void An_expected_error_that_never_comes_fails_the_test_too()
    {
        var errors = LoggedErrors.Capture(() => LoggedErrors.Expect("no leaderboard"));

        Assert.Equal(new[] { "no leaderboard" }, errors.Missing);
        Assert.Contains("\"no leaderboard\"", Assert.Throws<FailException>(errors.ThrowIfWrong).Message);
    }

    [Fact]
    public void Errors_of_work_on_another_thread_count_for_the_test_that_started_it()
    {
        // Wait holds the captured work open until the worker has logged; without it the capture
        // could end first.
        var errors = LoggedErrors.Capture(() => Task.Run(() => new DebugLog().Error("lost on a worker")).Wait());

        Assert.Equal(new[] { "Error: lost on a worker" }, errors.Unexpected);
    }

    private sealed class Faulty : Component
    {
        public required string Where { get; init; }

        protected override void OnFirstFrame()
        {
            // Both methods are started by name, so each name must match a method of this class.
            if (Where == "sequence") StartSequence(nameof(Fail));
            if (Where == "delayed call") CallLater(nameof(Burst), 0.1f);
        }

        protected override void OnFrame()
        {
            if (Where == "frame") throw new InvalidOperationException("out of track");
        }

        private void Burst() => throw new InvalidOperationException("out of track");

        private IEnumerator<Wait> Fail()
        {
            // Waiting first makes the throw happen when a later step resumes the sequence, not
            // while OnFirstFrame is starting it.
            yield return Wait.Seconds(0.1f);
            throw new InvalidOperationException("out of track");
        }
    }
}
