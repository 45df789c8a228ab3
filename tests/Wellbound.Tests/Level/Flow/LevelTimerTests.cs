/*
 * Checks the minute and second arithmetic of LevelTime.Advance directly, then runs both timer
 * components through the same cases. Host builds a scene with the timer named by its kind and
 * wraps it in a TimerFace, which hides their different field names. Frame times are passed to
 * Step, so the expected values follow from simple sums.
 */
using Wellbound.Level.Flow;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Level.Flow;

public class LevelTimerTests
{
    /// <summary>
    /// Reaching 60 adds one minute and sets the seconds to exactly 0, dropping the rest: 10 + 75 is
    /// 85, which gives one more minute and loses 25 s. Below 60 nothing is dropped: 58 + 1.5 stays
    /// 59.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, 0f, 0.5f)]
    [InlineData(0f, 59.99f, 0.03f, 1f, 0f)]    // the 0.02 s past the minute are lost
    [InlineData(3f, 59.5f, 0.5f, 4f, 0f)]      // exactly 60 rolls over
    [InlineData(2f, 10f, 75f, 3f, 0f)]         // a frame longer than a minute adds only one
    [InlineData(1f, 58f, 1.5f, 1f, 59.5f)]
    public void A_frame_adds_its_time_to_the_seconds_and_a_full_minute_restarts_them_at_zero(
        float minutes, float seconds, float frameTime, float expectedMinutes, float expectedSeconds)
    {
        LevelTime.Advance(ref minutes, ref seconds, frameTime);
        Assert.Equal(expectedMinutes, minutes);
        Assert.Equal(expectedSeconds, seconds);
    }

    /// <summary>
    /// The names are compared in Host, where anything other than TimerScriptLevel1 builds a
    /// TimerScript.
    /// </summary>
    public static TheoryData<string> Timers => new() { nameof(TimerScriptLevel1), nameof(TimerScript) };

    [Theory]
    [MemberData(nameof(Timers))]
    public void The_timer_starts_at_zero_and_its_first_text_is_the_first_frame_time(string kind)
    {
        // The presets are not zero, so reading (0, 0) before any step shows that starting the
        // timer overwrites them.
        var (host, clock) = Host(kind, presetMinutes: 5f, presetSeconds: 30f);
        Assert.Equal((0f, 0f), clock.Read());

        host.Step(1, 0.25f);

        Assert.Equal((0f, 0.25f), clock.Read());
        Assert.Equal(("0", "0.25"), clock.Shown());
    }

    [Theory]
    [MemberData(nameof(Timers))]
    public void Past_a_minute_the_texts_show_the_next_minute_and_zero_seconds(string kind)
    {
        var (host, clock) = Host(kind);
        host.Step(1);
        clock.Set(0f, 59.99f);

        // 59.99 + 0.03 passes 60, so the seconds text is "0" and not "0.02"; the next frame then
        // counts up from zero.
        host.Step(1, 0.03f);
        Assert.Equal(("1", "0"), clock.Shown());

        host.Step(1, 0.25f);
        Assert.Equal(("1", "0.25"), clock.Shown());
    }

    [Theory]
    [MemberData(nameof(Timers))]
    public void The_timer_stands_still_while_the_game_is_paused(string kind)
    {
        var (host, clock) = Host(kind);
        // Six frames of 0.25 s make 1.5 s. The 30 paused frames must add nothing, so two more
        // frames after resuming give exactly 2 s.
        host.Step(6, 0.25f);
        host.Clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal((0f, 1.5f), clock.Read());

        host.Clock.TimeScale = 1f;
        host.Step(2, 0.25f);
        Assert.Equal((0f, 2f), clock.Read());
    }

    private static (GameHost, TimerFace) Host(string kind, float presetMinutes = 0f, float presetSeconds = 0f)
    {
        // Assigned inside the scene callback, which has to run before TestScene.Host returns; the
        // null-forgiving return below relies on that.
        TimerFace? clock = null;
        var host = TestScene.Host(w =>
        {
            var minutes = w.CreateObject("Minutes").Add(new TextWidget());
            var seconds = w.CreateObject("Seconds").Add(new TextWidget());
            Component timer = kind == nameof(TimerScriptLevel1)
                ? new TimerScriptLevel1 { MinuteTimeLevel1 = presetMinutes, SecondTimeLevel1 = presetSeconds, MinuteTextLevel1 = minutes, SecondTextLevel1 = seconds }
                : new TimerScript { MinuteTime = presetMinutes, SecondTime = presetSeconds, MinuteText = minutes, SecondText = seconds };
            w.CreateObject("Timer").Add(timer);
            clock = new TimerFace(timer, minutes, seconds);
        });
        return (host, clock!);
    }
}
