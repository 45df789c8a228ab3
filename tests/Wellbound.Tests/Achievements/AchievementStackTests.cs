/*
 * Checks how notifications share the screen: how many show at once, where they are placed, and
 * when a waiting one gets its turn. The tests unlock achievements through the registry, step the
 * host by a number of frames worked out from DisplayTime, and compare the corner panels' children
 * with the stack's BackLog. A notification leaves after DisplayTime plus 0.1 s of shrinking, and
 * the tests step two frames more so that the next one has been let in.
 */
using Wellbound.Achievements;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

public class AchievementStackTests
{
    [Fact]
    public void Four_unlocks_in_one_frame_show_three_and_the_fourth_once_the_first_three_leave_together()
    {
        var (host, registry) = Host(Twelve());
        Probe(host).Act = r =>
        {
            // Runs inside the probe's frame handler, so the unlocks of A1, A3, A5 and A7 fall in
            // one frame and compete for three places.
            for (var i = 1; i <= 7; i += 2) r.Unlock(i);
        };
        host.Step(1);
        var corner = Corner(host.World, AchievementStackLocation.TopRight);
        var all = Notifications(host.World);
        var stack = registry.Stack!;

        Assert.Equal(4, all.Count);
        Assert.Equal(all.Take(3).Select(n => n.Object), corner.Children);
        Assert.All(all.Take(3), n => Assert.True(n.Object.ActiveInHierarchy));
        Assert.Equal(new[] { all[3] }, stack.BackLog);
        Assert.False(all[3].Object.ActiveInHierarchy);

        // DisplayTime alone is not enough: the three are still shrinking, keep their places in the
        // corner, and so hold the fourth in the backlog.
        host.Step(Frames(registry.DisplayTime));
        Assert.Equal(3, corner.Children.Count);
        Assert.Single(stack.BackLog);

        host.Step(Frames(0.1f) + 2);
        Assert.All(all.Take(3), n => Assert.True(n.Object.IsDestroyed));
        Assert.Empty(stack.BackLog);
        Assert.Equal(new[] { all[3].Object }, corner.Children);
        Assert.True(all[3].Object.ActiveInHierarchy);
        Assert.Equal("A7 title", all[3].Title!.Text);

        host.Step(Frames(registry.DisplayTime + 0.1f) + 2);
        Assert.Empty(corner.Children);
        Assert.Empty(Notifications(host.World));
    }

    [Fact]
    public void With_no_room_on_screen_every_notification_waits_and_none_is_ever_shown()
    {
        var (host, registry) = Host(Twelve());
        // Zero is a valid limit and means that nothing is let in; the ten seconds that follow show
        // that waiting does not expire either.
        registry.NumberOnScreen = 0;
        registry.Unlock("A1");
        registry.Unlock("A3");

        host.Step(Frames(10f));

        Assert.Equal(2, registry.Stack!.BackLog.Count);
        Assert.All(Notifications(host.World), n => Assert.False(n.Object.ActiveInHierarchy));
        foreach (var location in Enum.GetValues<AchievementStackLocation>())
            Assert.Empty(Corner(host.World, location).Children);
    }

    [Fact]
    public void A_waiting_notification_goes_to_the_corner_chosen_when_it_is_let_in()
    {
        var (host, registry) = Host(Twelve());
        registry.NumberOnScreen = 1;
        registry.Unlock("A1");
        registry.Unlock("A3");
        var waiting = Notifications(host.World)[1];

        // Changed while A3 waits and A1 already sits at the top right: the corner is picked on
        // leaving the backlog, not on unlocking.
        registry.StackLocation = AchievementStackLocation.BottomLeft;
        host.Step(Frames(registry.DisplayTime + 0.1f) + 2);

        Assert.Same(Corner(host.World, AchievementStackLocation.BottomLeft), waiting.Object.Parent);
        Assert.True(waiting.Object.ActiveInHierarchy);
        Assert.Empty(Corner(host.World, AchievementStackLocation.TopRight).Children);
    }

    [Fact]
    public void While_the_game_is_paused_notifications_stay_and_the_backlog_stands_still()
    {
        var (host, registry) = Host(Twelve());
        registry.NumberOnScreen = 1;
        registry.Unlock("A1");
        registry.Unlock("A3");

        // Frames go on running at time scale 0, but no display time passes, so 600 of them neither
        // shrink A1 nor free its place for A3.
        host.Clock.TimeScale = 0f;
        host.Step(Frames(10f));
        Assert.Equal(1.0f, Notifications(host.World)[0].Object.LocalScale.X);
        Assert.Single(registry.Stack!.BackLog);

        host.Clock.TimeScale = 1f;
        host.Step(Frames(registry.DisplayTime + 0.1f) + 2);
        Assert.Empty(registry.Stack.BackLog);
    }

    [Fact]
    public void The_stack_takes_up_the_running_registry_on_its_first_frame()
    {
        var (_, registry) = Host(Twelve());

        Assert.Same(registry, registry.Stack!.AM);
    }

    [Fact]
    public void A_notification_shows_the_state_of_the_moment_it_was_made()
    {
        var (host, registry) = Host(Progress("PC", 10f, 5f));
        registry.AddAchievementProgress("PC", 5f);
        var widget = Notifications(host.World)[0];

        // Takes the progress to 7, short of the next step at 10, so the widget made at 5 must keep
        // the text and bar it was given.
        registry.AddAchievementProgress("PC", 2f);

        Assert.Equal("5 / 10", widget.Percent!.Text);
        Assert.Equal(0.5f, widget.ProgressBar!.FillAmount);
    }
}
