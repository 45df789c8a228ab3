/*
 * Checks what an achievement card displays for a given state, and how a notification leaves the
 * screen. The card tests take a card and its registry from Card(), call Set once and read the
 * texts, sprites and bar straight away. The notification tests unlock an achievement in a running
 * host and step frames past the registry's display time, reading the widget's scale as it goes.
 * Nothing is shared between tests, since each builds its own host.
 */
using Wellbound.Achievements;
using Wellbound.Platform.Animation;
using Wellbound.Tests.Fixtures;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

public class AchievementWidgetTests
{
    /// <summary>
    /// In the first row one announced step of 5 gives "5 / 10" and half a bar although progress is
    /// 7; exact progress turns the same state into "7 / 10" and 0.7. Once unlocked, the goal is
    /// shown in full even if the last announced step is still 1.
    /// </summary>
    [Theory]
    // goal (0: no progression), step, progress, last step announced, unlocked, exact progress, text, bar
    [InlineData(10f, 5f, 7f, 1, false, false, "5 / 10", 0.5f)]
    [InlineData(10f, 5f, 7f, 1, false, true, "7 / 10", 0.7f)]
    [InlineData(10f, 5f, 10f, 1, true, false, "10 / 10 (Achieved)", 1f)]
    [InlineData(10.9f, 2.5f, 3f, 1, false, false, "2.5 / 10.9", 2.5f / 10.9f)]
    [InlineData(10f, 5f, 0f, 0, false, true, "0 / 10", 0f)]
    [InlineData(0f, 0f, 0f, 0, false, false, "(Locked)", 0f)]
    [InlineData(0f, 0f, 0f, 0, true, false, "(Achieved)", 1f)]
    public void A_card_reads_its_progress_as_text_and_bar(
        float goal, float step, float progress, int lastUpdate, bool achieved, bool exact, string text, float bar)
    {
        var (card, registry) = Card();
        registry.ShowExactProgress = exact;
        var info = goal > 0f ? Progress("GH", goal, step) : Unlockable("Cac");

        card.Set(info, new AchievementState(progress, achieved) { LastProgressUpdate = lastUpdate });

        Assert.Equal(text, card.Percent!.Text);
        Assert.Equal(bar, card.ProgressBar!.FillAmount, 5);
        Assert.Equal(info.DisplayName, card.Title!.Text);
        Assert.Equal(info.Description, card.Description!.Text);
    }

    [Theory]
    // lock overlay, unlocked, icon, overlay shown
    [InlineData(false, false, "Sky_locked", false)]
    [InlineData(false, true, "Sky_achieved", false)]
    [InlineData(true, false, "Sky_achieved", true)]
    [InlineData(true, true, "Sky_achieved", false)]
    public void A_locked_card_that_asks_for_it_shows_its_picture_under_the_lock(bool overlay, bool achieved, string icon, bool overlayShown)
    {
        var (card, _) = Card();

        card.Set(Unlockable("Sky", overlay: overlay), new AchievementState(0f, achieved));

        Assert.Equal(icon, card.Icon!.SpriteName);
        Assert.Equal(overlayShown, card.OverlayIcon!.Object.ActiveInHierarchy);
        // With the overlay up, the main icon holds the achieved picture and the locked one moves
        // to the overlay.
        if (overlayShown) Assert.Equal("Sky_locked", card.OverlayIcon.SpriteName);
    }

    [Fact]
    public void After_its_display_time_a_notification_shrinks_away_and_is_gone_a_tenth_of_a_second_later()
    {
        var (host, registry) = Host(Twelve());
        registry.Unlock("A1");
        var widget = Notifications(host.World)[0];
        var animator = widget.Get<AnimationController>()!;

        // One frame short of the display time the card must still be at full size, which pins the
        // start of the shrinking.
        host.Step(Frames(registry.DisplayTime) - 1);
        Assert.Equal(1f, widget.Object.LocalScale.X);
        Assert.Equal(AchievementWidgetTemplate.ShownState, animator.CurrentState);

        var scales = new List<float>();
        // The limit of 30 makes a card that never goes away fail the next assertion instead of
        // looping forever.
        while (!widget.Object.IsDestroyed && scales.Count < 30)
        {
            host.Step(1);
            scales.Add(widget.Object.LocalScale.X);
        }

        Assert.True(widget.Object.IsDestroyed);
        Assert.InRange(scales.Count, Frames(0.1f), Frames(0.1f) + 3);
        // Comparing with the sorted copy proves that the scale never grows between frames; equal
        // neighbours pass.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        // The last entry is read after the frame that destroyed the card, so the one before it is
        // the final size of the living card.
        Assert.InRange(scales[^2], 0f, 0.2f);
        Assert.Equal(UIAchievement.ScaleDownTrigger, animator.CurrentState);
    }

    [Fact]
    public void A_pause_holds_a_shrinking_notification_where_it_is()
    {
        var (host, registry) = Host(Twelve());
        registry.Unlock("A1");
        var widget = Notifications(host.World)[0];
        host.Step(Frames(registry.DisplayTime) + 3);
        var scale = widget.Object.LocalScale.X;
        // Makes sure the pause begins in mid-shrink; at full size the later comparison would prove
        // nothing.
        Assert.InRange(scale, 0.01f, 0.99f);

        host.Clock.TimeScale = 0f;
        host.Step(30);

        Assert.Equal(scale, widget.Object.LocalScale.X);
        Assert.False(widget.Object.IsDestroyed);
    }

    private static (UIAchievement Card, AchievementManager Registry) Card()
    {
        var host = TestScene.Host(w =>
        {
            AchievementManagerPrefab.Create(w, Twelve());
            AchievementWidgetTemplate.Card(w.CreateObject("Entry"));
        });
        // A frame runs before the lookups, so callers get a card and registry that have already
        // been through one.
        host.Step(1);
        return (host.World.Find("Entry")!.Get<UIAchievement>()!, host.World.Instance<AchievementManager>()!);
    }
}
