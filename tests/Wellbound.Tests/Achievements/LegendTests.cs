/*
 * Checks that the achievement under LegendKey is earned together with the last of the others. One
 * test takes the long way, from stored preferences through a purchase in the menu, using the
 * shipped list. The other unlocks keys directly on small made-up lists, to vary the order and mix
 * in spoilers.
 */
using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Tests.Menus;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

public class LegendTests
{
    [Fact]
    public void Buying_the_third_life_in_the_menu_with_every_other_achievement_earned_makes_the_player_a_legend()
    {
        var list = AchievementManagerPrefab.ShippedList;
        var insurance = IndexOf(list, MainMenuController.InsuranceAchievement);
        var legend = IndexOf(list, AchievementManager.LegendKey);
        var menu = MenuHost.Start(prefs =>
        {
            // The preferences must be filled before the menu starts, because the registry takes
            // its states from them. Insurance is left one short of its goal, so a single purchase
            // completes it, and the legend gets no stored state at all.
            for (var i = 0; i < list.Count; i++)
            {
                if (i == legend) continue;
                prefs.SetFloat(PrefKeys.StateProgress(i), i == insurance ? list[i].ProgressGoal - 1f : list[i].ProgressGoal);
                prefs.SetInt(PrefKeys.StateAchieved(i), i == insurance ? 0 : 1);
            }
            prefs.SetInt(PrefKeys.CoinCount, MainMenuController.LifePrice);
        });
        var registry = menu.World.Instance<AchievementManager>()!;
        // Shows that loading the stored states does not grant the legend, so the purchase below
        // must be what does.
        Assert.False(registry.States[legend].Achieved);

        menu.Call(nameof(MainMenuController.GetHealth));

        Assert.True(registry.States[insurance].Achieved);
        Assert.True(registry.States[legend].Achieved);
        Assert.Equal(list.Count, registry.GetAchievedCount());
        Assert.Equal(1, menu.Prefs.GetInt(PrefKeys.StateAchieved(legend)));
        Assert.Contains(Notifications(menu.World), n => n.Title!.Text == list[legend].DisplayName);
    }

    /// <summary>
    /// The legend's place in the list does not matter, nor does the order of unlocking. With "A S
    /// L", unlocking A alone leaves the spoiler S open and the legend locked; unlocking S as well
    /// earns it.
    /// </summary>
    [Theory]
    // the list (L the legend, S a spoiler), what is unlocked in order, whether the legend is then earned
    [InlineData("A L B", "A B", true)]
    [InlineData("L A B", "B A", true)]
    [InlineData("A B L", "A", false)]
    [InlineData("A S L", "A", false)]
    [InlineData("A S L", "A S", true)]
    public void The_legend_comes_with_the_last_other_achievement_spoilers_included(string order, string unlocks, bool earned)
    {
        var list = order.Split(' ').Select(k => k switch
        {
            "L" => Unlockable(AchievementManager.LegendKey, spoiler: true),
            "S" => Unlockable("S", spoiler: true),
            _ => Unlockable(k),
        }).ToArray();
        var (_, registry) = Host(list);

        foreach (var key in unlocks.Split(' ')) registry.Unlock(key);

        Assert.Equal(earned, registry.States[registry.FindAchievementIndex(AchievementManager.LegendKey)].Achieved);
    }

    /// <summary>
    /// The result serves both as the index into States and as the number in the preference keys. It
    /// throws for a missing key, so that a bad index never reaches the preferences.
    /// </summary>
    private static int IndexOf(IReadOnlyList<AchievementInfromation> list, string key)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i].Key == key) return i;
        throw new ArgumentException($"no achievement {key} in the shipped list");
    }
}
