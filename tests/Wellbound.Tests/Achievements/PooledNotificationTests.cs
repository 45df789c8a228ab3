using System.Numerics;
using Wellbound.Achievements;
using Wellbound.Platform.Hosting;
using Wellbound.Tests.Ui;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

/// <summary>
/// A notification card that has shrunk away comes back from its pool for the next one: it must show the
/// next achievement exactly as a card built new would, whatever the last one left on it, and its second
/// life allocates nothing in our code.
/// </summary>
public class PooledNotificationTests
{
    // The first card shows a progress with its lock overlay; the second an unlock, without one.
    private static readonly AchievementInfromation[] List =
    {
        Progress("P", 10f, 5f) with { LockOverlay = true },
        Unlockable("U"),
    };

    [Fact]
    public void A_card_back_from_its_pool_shows_the_next_notification_as_a_new_card_would()
    {
        var (host, registry) = Host(List);
        registry.AddAchievementProgress("P", 5f);
        host.Step(1);
        var first = Notifications(host.World).Single();
        Assert.True(first.OverlayIcon!.Object.ActiveSelf);
        Assert.Equal("5 / 10", first.Percent!.Text);
        LiveOut(host, registry);
        Assert.True(first.Object.IsDestroyed);
        Assert.NotEqual(Vector3.One, first.Object.LocalScale);

        registry.Unlock("U");
        host.Step(1);
        var again = Notifications(host.World).Single();
        Assert.Same(first, again);
        // Read before the second host starts, which takes over the registry's instance.
        var looks = Look(again, host);

        var (fresh, freshRegistry) = Host(List);
        freshRegistry.Unlock("U");
        fresh.Step(1);
        var built = Notifications(fresh.World).Single();
        Assert.NotSame(first, built);
        Assert.Equal(Look(built, fresh), looks);
    }

    [Fact]
    public void A_card_back_from_its_pool_is_laid_out_as_a_full_layout_pass_lays_it_out_every_frame()
    {
        var (host, registry) = Host(List);
        registry.AddAchievementProgress("P", 5f);
        LiveOut(host, registry);

        registry.Unlock("U");
        for (var frame = 0; frame < Frames(registry.DisplayTime + 0.1f) + 2; frame++)
        {
            host.Step(1);
            var kept = LayoutSnapshot.Take(host.World);
            var full = LayoutSnapshot.AfterFullPass(host.World);
            Assert.True(kept.Matches(full), $"frame {frame}: {kept.FirstDifference(full)}");
        }
    }

    [Fact]
    public void A_card_s_second_life_allocates_nothing_in_our_code()
    {
        var (host, registry) = Host(List);
        registry.AddAchievementProgress("P", 5f);
        host.Step(1);
        var card = Notifications(host.World).Single();
        LiveOut(host, registry);
        registry.Unlock("U");
        LiveOut(host, registry);

        // The goal reached: "10 / 10 (Achieved)", written into the card's own characters.
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        registry.AddAchievementProgress("P", 5f);
        LiveOut(host, registry);
        var ours = GC.GetAllocatedBytesForCurrentThread() - bytes;

        Assert.True(card.Object.IsDestroyed);
        Assert.Equal("10 / 10 (Achieved)", card.Percent!.Text);
        Assert.Empty(Notifications(host.World));
        Assert.Equal(0, ours);
    }

    private static void LiveOut(GameHost host, AchievementManager registry) => host.Step(Frames(registry.DisplayTime + 0.1f) + 2);

    /// <summary>What a player sees of the card, and where it sits.</summary>
    private static string Look(UIAchievement card, GameHost host)
    {
        var obj = card.Object;
        var corner = Corner(host.World, AchievementStackLocation.TopRight);
        return string.Join(" | ",
            card.Title!.Text, card.Description!.Text, card.Percent!.Text,
            card.Icon!.SpriteName, card.OverlayIcon!.Object.ActiveSelf, card.ProgressBar!.FillAmount,
            obj.LocalScale, obj.ActiveInHierarchy, obj.Parent == corner, corner.Children.Count,
            obj.Get<Wellbound.Platform.Animation.AnimationController>()!.CurrentState);
    }
}
