/*
 * Covers which items the catcher takes, how the countdown is shown and when the level restarts.
 * StartTime holds the seconds left; tests set it through the configure callback before the first
 * frame, or directly later on. Frames of a chosen length, including zero, fix the exact value that
 * gets displayed. The fixture's Builds count tells a restart from a level that is still running.
 */
using Wellbound.Platform.Ui;

namespace Wellbound.Tests.FallingItems;

public class SpawnItemsScriptTests
{
    private const float Frame = CatcherFixture.Frame;

    /// <summary>
    /// The whole name counts, with its case and its "(Clone)" ending: "Timer" and "timer(Clone)"
    /// both stay where they are. Beans, magnet and timer are the ones that leave a mark on the
    /// catcher.
    /// </summary>
    [Theory]
    [InlineData("Danger(Clone)", true, false, false, 0f)]
    [InlineData("Beans(Clone)", true, true, false, 0f)]
    [InlineData("Dynamite(Clone)", true, false, false, 0f)]
    [InlineData("Magnet(Clone)", true, false, true, 0f)]
    [InlineData("Gift(Clone)", true, false, false, 0f)]
    [InlineData("Power(Clone)", true, false, false, 0f)]
    [InlineData("Fire(Clone)", true, false, false, 0f)]
    [InlineData("Timer(Clone)", true, false, false, 10f)]
    [InlineData("Timer", false, false, false, 0f)]
    [InlineData("timer(Clone)", false, false, false, 0f)]
    [InlineData("Crate(Clone)", false, false, false, 0f)]
    public void A_caught_item_is_known_by_its_exact_name_and_only_three_kinds_change_the_play(
        string name, bool removed, bool beans, bool magnet, float timeIncrease)
    {
        var f = new CatcherFixture();
        var item = f.Touch(name);

        Assert.Equal(removed, f.Caught(item));
        Assert.Equal(beans, f.Catcher.IsBeans);
        Assert.Equal(magnet, f.Catcher.IsMagnet);
        Assert.Equal(timeIncrease, f.Catcher.TimeIncrease);
    }

    [Fact]
    public void Only_a_solid_contact_catches()
    {
        var f = new CatcherFixture();
        var item = f.Touch("Magnet(Clone)");
        // The collider becomes a trigger before any physics step has run, so the two never touch
        // as solids.
        item.Get<Wellbound.Platform.Physics.BoxCollider>()!.IsTrigger = true;

        Assert.False(f.Caught(item));
        Assert.False(f.Catcher.IsMagnet);
    }

    /// <summary>
    /// Halves round up here, so 8.5 shows 9. The warning depends on the unrounded time: 10.4 and
    /// 9.6 both show 10, but only 9.6 is below ten and warns.
    /// </summary>
    [Theory]
    [InlineData(60f, " Timer : 60", "")]
    [InlineData(10.4f, " Timer : 10", "")]
    [InlineData(10f, " Timer : 10", "")]
    [InlineData(9.6f, " Timer : 10", "WARNING : 10")]
    [InlineData(8.5f, " Timer : 9", "WARNING : 9")]
    [InlineData(2.4f, " Timer : 2", "WARNING : 2")]
    public void The_countdown_shows_the_nearest_whole_second_and_warns_below_ten(float left, string timer, string warning)
    {
        var f = new CatcherFixture(c => c.StartTime = left);
        // A frame of no length writes the texts without taking time off, so they show exactly the
        // value given.
        f.Host.Step(1, 0f);

        Assert.Equal(timer, f.TimerText);
        Assert.Equal(warning, f.WarningText);
    }

    /// <summary>
    /// Rounding goes away from zero, so -0.5 gives -1, while -0.3 gives a zero that must not be
    /// written as "-0".
    /// </summary>
    [Theory]
    [InlineData(-0.3f, " Timer : 0", "WARNING : 0")]
    [InlineData(-0.5f, " Timer : -1", "WARNING : -1")]
    public void The_last_frame_before_the_restart_shows_its_whole_second_without_a_sign_on_zero(float left, string timer, string warning)
    {
        var f = new CatcherFixture(c => c.StartTime = left);
        // At or below zero this frame also restarts the level, so the texts are fetched
        // beforehand; a lookup afterwards could find those of the new scene.
        var timerText = f.World.Find("TimerText")!.Get<TextWidget>()!;
        var warningText = f.World.Find("WarningText")!.Get<TextWidget>()!;
        f.Host.Step(1, 0f);

        Assert.Equal(timer, timerText.Text);
        Assert.Equal(warning, warningText.Text);
    }

    [Fact]
    public void The_warning_is_first_written_at_nine_point_six_and_already_shows_ten()
    {
        // These values subtract exactly, leaving 10 with no rounding error, which shows that ten
        // itself does not warn yet.
        var f = new CatcherFixture(c => c.StartTime = 10.25f);
        f.Host.Step(1, 0.25f);
        Assert.Equal(10f, f.Catcher.StartTime);
        Assert.Equal("", f.WarningText);

        f.Catcher.StartTime = 9.85f;
        f.Host.Step(1, 0.25f);
        Assert.Equal(9.6f, f.Catcher.StartTime, 0.0001f);
        Assert.Equal("WARNING : 10", f.WarningText);
    }

    [Fact]
    public void A_timer_caught_with_twenty_seconds_left_shows_twenty_nine_a_second_later_and_the_warning_keeps_its_last_value()
    {
        var f = new CatcherFixture(c => c.StartTime = 9f);
        f.Host.Step(1);
        Assert.Equal("WARNING : 9", f.WarningText);

        Assert.True(f.Caught(f.Touch("Timer(Clone)")));
        f.Catcher.StartTime = 20f;
        // The caught timer adds ten a second while the countdown still takes one, a net gain of
        // nine: 20 becomes 29. Nothing clears the warning once the time is back above ten.
        f.RunFor(1f);

        Assert.Equal(" Timer : 29", f.TimerText);
        Assert.Equal(29f, f.Catcher.StartTime, 0.01f);
        Assert.Equal("WARNING : 9", f.WarningText);
    }

    [Fact]
    public void The_level_starts_over_in_the_first_frame_at_or_under_zero_after_sixty_seconds()
    {
        var f = new CatcherFixture();
        var first = f.Catcher;
        var before = 0f;
        Assert.True(f.Host.StepUntil(() =>
        {
            // The first build is the fixture's own, so a count of two means the restart has
            // happened. Until then the time left is noted on each check, which leaves the last
            // value seen before the restart.
            if (f.Builds == 2) return true;
            before = first.StartTime;
            return false;
        }, 3700));

        Assert.InRange(f.Host.Clock.Now, 60f - Frame, 60f + 2f * Frame);
        Assert.True(before > 0f);
        // The old catcher is still readable after the reload and holds the value that set it off.
        Assert.True(first.StartTime <= 0f);
        Assert.Equal(60f, f.Catcher.StartTime, 0.1f);
        Assert.NotSame(first, f.Catcher);
    }

    [Fact]
    public void A_caught_timer_turns_the_countdown_around_so_the_level_never_starts_over()
    {
        // Five seconds would run out well within the thirty that follow if the timer did not
        // reverse the countdown.
        var f = new CatcherFixture(c => c.StartTime = 5f);
        Assert.True(f.Caught(f.Touch("Timer(Clone)")));
        f.RunFor(30f);

        Assert.Equal(1, f.Builds);
        // A net gain of nine a second gives about 275 after thirty seconds; counting only 29 of
        // them leaves a second of slack.
        Assert.True(f.Catcher.StartTime > 5f + 9f * 29f);
    }

    [Fact]
    public void A_pause_freezes_the_countdown()
    {
        var f = new CatcherFixture();
        f.RunFor(1f);
        var left = f.Catcher.StartTime;
        f.Host.Clock.TimeScale = 0f;
        f.RunFor(5f);
        Assert.Equal(left, f.Catcher.StartTime);
        f.Host.Clock.TimeScale = 1f;
    }
}
