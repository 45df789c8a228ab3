/*
 * Pins down how the registry counts progress, unlocks, notifies and saves. Most tests get a
 * started registry from Host, act on it by key or index, then read three things: its in-memory
 * States, the notifications in the world and the keys in the preference store. The states are the
 * working copy; the store is read when the registry loads and overwritten by saves. Tests of
 * loading therefore fill the store in an empty first scene, before the menu scene creates the
 * registry.
 */
using System.Globalization;
using Wellbound.Achievements;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Storage;
using Wellbound.Tests.Fixtures;
using static Wellbound.Tests.Achievements.AchievementScene;

namespace Wellbound.Tests.Achievements;

public class AchievementRegistryTests
{
    /// <summary>
    /// The step reached is the progress divided by the step size, rounded down. With goal 10 and
    /// step 3, adding 7 reaches step 2 and announces "6 / 10"; 8 is still step 2 and stays quiet; 9
    /// reaches step 3 and announces "9 / 10". Adding 8 then 3 passes the goal, so the unlock is
    /// announced instead and the last step stays 2.
    /// </summary>
    [Theory]
    // goal, step, additions one by one, the notifications they bring (as their progress text reads), last step announced
    [InlineData(10f, 5f, "1 1 1 1 1 1 1 1 1 1", "5 / 10|10 / 10 (Achieved)", 1)]
    [InlineData(5f, 2f, "1 1 1 1 1", "2 / 5|4 / 5|5 / 5 (Achieved)", 2)]
    [InlineData(10f, 3f, "7 1 1", "6 / 10|9 / 10", 3)]
    [InlineData(10.9f, 2.5f, "2.5 2.5 2.5 2.5 1", "2.5 / 10.9|5 / 10.9|7.5 / 10.9|10 / 10.9|10.9 / 10.9 (Achieved)", 4)]
    [InlineData(10f, 3f, "8 3", "6 / 10|10 / 10 (Achieved)", 2)]
    [InlineData(10f, 5f, "4.5 0.25 0.25", "5 / 10", 1)]
    public void Progress_announces_only_the_highest_step_reached_that_was_not_announced_yet(
        float goal, float step, string additions, string expected, int lastUpdate)
    {
        var (host, registry) = Host(Progress("GH", goal, step));
        // With exact progress off, the text shows the step's value: a progress of 7 with step 3
        // reads "6 / 10", not "7 / 10".
        registry.ShowExactProgress = false;

        // The additions are parsed with the invariant culture so that "2.5" reads the same on a
        // machine with a decimal comma.
        foreach (var amount in additions.Split(' '))
            registry.AddAchievementProgress(registry.FindAchievementIndex("GH"), float.Parse(amount, CultureInfo.InvariantCulture));

        Assert.Equal(expected.Split('|'), NotificationTexts(host.World));
        Assert.Equal(lastUpdate, registry.States[0].LastProgressUpdate);
    }

    /// <summary>
    /// Reaching the goal exactly is enough: 8 + 2 unlocks. 8 + 3 makes 11, which is cut to 10,
    /// while 9.5 is kept as it is and stays locked.
    /// </summary>
    [Theory]
    [InlineData(8f, 3f, 10f, true)]
    [InlineData(8f, 2f, 10f, true)]
    [InlineData(8f, 1.5f, 9.5f, false)]
    public void Progress_that_reaches_the_goal_unlocks_and_stops_exactly_at_it(float start, float add, float expected, bool achieved)
    {
        var (_, registry) = Host(Progress("WH", 10f, 5f));
        // The start value is written straight into the state, which brings no notification and no
        // save.
        registry.States[0].Progress = start;

        registry.AddAchievementProgress("WH", add);

        Assert.Equal(expected, registry.States[0].Progress);
        Assert.Equal(achieved, registry.States[0].Achieved);
    }

    [Fact]
    public void An_unlocked_achievement_unlocks_once_and_later_unlocks_or_progress_neither_notify_nor_save()
    {
        var (host, registry) = Host(Progress("WW", 3f, 1f), Unlockable("Sky"));
        registry.Unlock("Sky");
        registry.Unlock("WW");
        var prefs = host.World.Prefs;
        // Empties the store after the two real unlocks, so any key found at the end must come from
        // one of the three calls below.
        prefs.DeleteAll();

        registry.Unlock("Sky");
        registry.AddAchievementProgress("WW", 1f);
        registry.SetAchievementProgress("WW", 1f);

        Assert.Equal(2, Notifications(host.World).Count);
        Assert.Empty(prefs.Keys);
        // Unlocking filled the progress up to the goal of 3, and setting it to 1 afterwards did
        // not lower it.
        Assert.Equal(3f, registry.States[0].Progress);
    }

    /// <summary>
    /// An achievement without progression ignores both calls: it neither gains progress nor
    /// unlocks, and the store stays empty because no save is made.
    /// </summary>
    [Fact]
    public void Progress_given_to_an_achievement_without_a_goal_changes_and_saves_nothing()
    {
        var (host, registry) = Host(Unlockable("Cac"));

        registry.AddAchievementProgress("Cac", 5f);
        registry.SetAchievementProgress("Cac", 5f);

        Assert.Equal(0f, registry.States[0].Progress);
        Assert.False(registry.States[0].Achieved);
        Assert.Empty(host.World.Prefs.Keys);
        Assert.Empty(Notifications(host.World));
    }

    /// <summary>
    /// Two switches silence progress, the spoiler mark and DisplayAchievements, and either one is
    /// enough. An unlock ignores both.
    /// </summary>
    [Theory]
    // spoiler, progress notifications allowed, unlock (else add progress to a step), notified
    [InlineData(false, true, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, true)]
    public void Unlocks_always_notify_while_progress_of_a_spoiler_or_with_notifications_off_never_does(
        bool spoiler, bool displayAchievements, bool unlock, bool notified)
    {
        var (host, registry) = Host(Progress("Burned", 10f, 5f, spoiler));
        registry.DisplayAchievements = displayAchievements;

        if (unlock) registry.Unlock("Burned");
        else registry.AddAchievementProgress("Burned", 5f);

        Assert.Equal(notified ? 1 : 0, Notifications(host.World).Count);
        // Silence concerns only the notification: progress is saved in every row.
        Assert.True(host.World.Prefs.HasKey("StateProgress0"));
    }

    [Fact]
    public void A_silenced_step_stays_unannounced_so_the_next_notification_can_still_claim_it()
    {
        var (host, registry) = Host(Progress("PC", 10f, 5f));
        registry.DisplayAchievements = false;
        // Reaches step 1 while silenced, so LastProgressUpdate stays 0.
        registry.AddAchievementProgress("PC", 5f);
        registry.DisplayAchievements = true;

        // Progress 6 is still step 1, but that step was never announced, so it is now. The text
        // shows 6 rather than 5 because exact progress is left on here.
        registry.AddAchievementProgress("PC", 1f);

        Assert.Equal(new[] { "6 / 10" }, NotificationTexts(host.World));
        Assert.Equal(1, registry.States[0].LastProgressUpdate);
    }

    /// <summary>
    /// The goal is compared with the progress already stored, not with the value being set. From 6,
    /// setting 14 just stores 14. From 14, the call finds the goal of 10 already passed, so it
    /// unlocks, puts the progress at 10 and drops the 2.
    /// </summary>
    [Theory]
    // progress before, value set, progress after, unlocked
    [InlineData(6f, 2f, 2f, false)]
    [InlineData(6f, 14f, 14f, false)]
    [InlineData(14f, 2f, 10f, true)]
    public void Setting_progress_replaces_it_and_a_value_past_the_goal_unlocks_only_at_the_next_call(
        float before, float value, float after, bool achieved)
    {
        var (_, registry) = Host(Progress("Insu", 10f, 5f));
        registry.States[0].Progress = before;

        registry.SetAchievementProgress("Insu", value);

        Assert.Equal(after, registry.States[0].Progress);
        Assert.Equal(achieved, registry.States[0].Achieved);
    }

    [Fact]
    public void A_save_writes_three_keys_per_achievement_in_index_order_and_the_file_at_once()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var host = TestScene.Host(w => AchievementManagerPrefab.Create(w, Twelve()),
            new WorldOptions { PrefsPath = path });
        var registry = host.World.Instance<AchievementManager>()!;

        registry.Unlock("A3");

        // One unlock saves the whole list: 12 achievements with three keys each make 36 keys.
        var expected = Enumerable.Range(0, 12).SelectMany(i => new[] { $"StateProgress{i}", $"lastProgressUpdate{i}", $"StateAchieved{i}" });
        // The store lists its keys in ordinal order, as its file does.
        Assert.Equal(expected.Order(StringComparer.Ordinal), host.World.Prefs.Keys);
        // Only the write the save started is waited for: nothing else would reach the disk.
        host.World.Prefs.WaitForWrites();
        // A second store opened on the same path reads what reached the file, not the first
        // store's memory.
        var onDisk = new PreferenceStore(path, new DebugLog());
        Assert.Equal(1, onDisk.GetInt("StateAchieved3"));
        Assert.Equal(0f, onDisk.GetFloat("StateProgress3"));
        Assert.Equal(0, onDisk.GetInt("StateAchieved11"));
    }

    /// <summary>
    /// Saved values are tied to an achievement by its index alone. The progress key decides whether
    /// an entry is loaded: index 1 has one and is read even though its last step is missing, while
    /// index 2 has only the achieved key and starts fresh.
    /// </summary>
    [Fact]
    public void Loading_a_store_written_for_a_shorter_list_starts_the_new_achievements_fresh_and_leaves_foreign_keys_alone()
    {
        var host = TestScene.Host(("Start", _ => { }), ("MainMenu", w => AchievementManagerPrefab.Create(w, Twelve())));
        var prefs = host.World.Prefs;
        prefs.SetFloat("StateProgress0", 7f);
        prefs.SetInt("lastProgressUpdate0", 1);
        prefs.SetInt("StateAchieved0", 0);
        prefs.SetFloat("StateProgress1", 0f);
        // A stored 7 counts as achieved, so the flag need not be exactly 1.
        prefs.SetInt("StateAchieved1", 7);
        prefs.SetInt("StateAchieved2", 1);
        // Index 12 is just past the last of the twelve, so the load must neither read it nor
        // remove it.
        prefs.SetFloat("StateProgress12", 3f);

        host.World.Scenes.Load("MainMenu");
        host.Step(1);

        var states = host.World.Instance<AchievementManager>()!.States;
        Assert.Equal(12, states.Count);
        Assert.Equal((7f, 1, false), (states[0].Progress, states[0].LastProgressUpdate, states[0].Achieved));
        Assert.True(states[1].Achieved);
        Assert.False(states[2].Achieved);
        Assert.All(states.Skip(2), s => Assert.Equal((0f, 0, false), (s.Progress, s.LastProgressUpdate, s.Achieved)));
        Assert.Equal(3f, prefs.GetFloat("StateProgress12"));
    }

    /// <summary>
    /// The states in memory are not reread from the store. A small gain on A4, too little for a
    /// notification, still triggers a save of every state, which brings back A1's unlock.
    /// </summary>
    [Fact]
    public void States_outlive_a_deletion_of_the_store_and_the_next_save_writes_them_all_back()
    {
        var (host, registry) = Host(Twelve());
        registry.Unlock("A1");
        host.World.Prefs.DeleteAll();

        registry.AddAchievementProgress("A4", 1f);

        Assert.Equal(1, host.World.Prefs.GetInt("StateAchieved1"));
        Assert.Equal(1f, host.World.Prefs.GetFloat("StateProgress4"));
    }

    /// <summary>
    /// Keys are case-sensitive, so "gh" and "a1" miss as surely as "Nope". The lookup itself does
    /// not fail; the error comes when its -1 is used as an index.
    /// </summary>
    [Theory]
    [InlineData("Unlock", "Nope")]
    [InlineData("Add", "Nope")]
    [InlineData("Set", "gh")]
    [InlineData("Unlock", "a1")]
    public void A_key_missing_from_the_list_gives_minus_one_and_ends_the_calling_handler_with_an_error(string operation, string key)
    {
        LoggedErrors.Expect("no achievement at index -1");
        var (host, registry) = Host(Progress("GH", 10f, 5f), Unlockable("A1"));
        var probe = Probe(host);
        // The calls run inside the probe's frame handler, as game code would make them, so the
        // exception ends that handler and is logged instead of reaching the test.
        probe.Act = r =>
        {
            var index = r.FindAchievementIndex(key);
            if (operation == "Unlock") r.Unlock(index);
            else if (operation == "Add") r.AddAchievementProgress(index, 1f);
            else r.SetAchievementProgress(index, 1f);
        };

        host.Step(2);

        Assert.False(probe.Finished);
        Assert.Contains(host.World.Log.Lines, l => l.StartsWith("Error: Exception in Frame of RegistryProbe", StringComparison.Ordinal)
            && l.Contains(nameof(ArgumentOutOfRangeException), StringComparison.Ordinal));
        Assert.All(registry.States, s => Assert.Equal((0f, false), (s.Progress, s.Achieved)));
        Assert.Empty(host.World.Prefs.Keys);
        // Two frames were stepped, yet only one error may appear.
        Assert.Equal(1, host.World.Log.Lines.Count(l => l.StartsWith("Error", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The list has two entries, so 2 is the first index past its end, and -1 is what a failed
    /// lookup gives. The changing calls throw, while AchievementExists only answers false.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_outside_the_list_fails_before_any_state_changes(int index)
    {
        var (_, registry) = Host(Progress("GH", 10f, 5f), Unlockable("Cac"));

        Assert.Throws<ArgumentOutOfRangeException>(() => registry.Unlock(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => registry.AddAchievementProgress(index, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => registry.SetAchievementProgress(index, 1f));
        Assert.False(registry.AchievementExists(index));
    }

    [Theory]
    [InlineData("GH", 0)]
    [InlineData("Cac", 1)]
    [InlineData("cac", -1)]
    [InlineData("Cac ", -1)]
    [InlineData("", -1)]
    public void Keys_are_found_exactly_and_the_first_entry_wins(string key, int index)
    {
        // "Cac" stands at index 1 and again at index 2; the search runs from the start, so 1 is
        // returned.
        var (_, registry) = Host(Progress("GH", 10f, 5f), Unlockable("Cac"), Unlockable("Cac"));

        Assert.Equal(index, registry.FindAchievementIndex(key));
        Assert.Equal(index >= 0, registry.AchievementExists(key));
    }

    [Fact]
    public void The_achieved_share_counts_every_state_spoilers_included()
    {
        var (_, registry) = Host(Twelve());
        registry.Unlock("A0");
        registry.Unlock("A5");
        registry.Unlock("A11");

        Assert.Equal(3, registry.GetAchievedCount());
        // 3 of 12 is 25, so the share is a percentage and not a fraction.
        Assert.Equal(25f, registry.GetAchievedPercentage());
    }

    [Fact]
    public void A_registry_that_never_loaded_has_no_states_and_a_share_of_zero()
    {
        // The registry is added by hand, without the prefab and without stepping a frame, so it
        // has a list but no states.
        var host = TestScene.Host(w => w.CreateObject("Registry").Add(new AchievementManager { AchievementList = new() { Unlockable("Cac") } }));
        var registry = host.World.Instance<AchievementManager>()!;

        Assert.Empty(registry.States);
        // With no states the share is defined as 0, which avoids dividing 0 by 0.
        Assert.Equal(0f, registry.GetAchievedPercentage());
        // The key is found at index 0 of the list, but there is no state at that index, so the
        // call throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => registry.Unlock("Cac"));
        Assert.Empty(host.World.Prefs.Keys);
    }

    [Fact]
    public void A_reset_gives_every_achievement_a_fresh_state_and_saves_even_without_auto_save()
    {
        var (host, registry) = Host(Twelve());
        registry.AddAchievementProgress("A0", 7f);
        registry.Unlock("A1");
        // Turned off only after the two calls have saved, so a later change in the store must come
        // from the reset itself.
        registry.AutoSave = false;

        registry.ResetAchievementState();

        Assert.All(registry.States, s => Assert.Equal((0f, 0, false), (s.Progress, s.LastProgressUpdate, s.Achieved)));
        // Both this key and the next held 1 before the reset, so reading 0 shows that the store
        // was changed too.
        Assert.Equal(0, host.World.Prefs.GetInt("StateAchieved1"));
        Assert.Equal(0, host.World.Prefs.GetInt("lastProgressUpdate0"));
    }
}
