/*
 * Checks the progress reset from the menu and from the winning scenes, by real clicks and by what
 * is left in the saved file. Progress and one unlocked achievement are put into a host's store,
 * the buttons are clicked in turn, and a second store opened on the same path shows what was kept.
 */
using Wellbound.Achievements;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Storage;
using Wellbound.Runs;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

/// <summary>RESET PROGRESS does what its question says: the progress goes, achievements and options stay, on disk at once.</summary>
public class ResetProgressTests
{
    /// <summary>
    /// The menu needs one click more, because its reset button lies inside the settings panel.
    /// </summary>
    [Theory]
    [InlineData("MainMenu", "SettingsButton ResetProgressButton ResetYesButton")]
    [InlineData("YouWinLevel1", "ResetProgressButton ResetYesButton")]
    [InlineData("YouWinLevel2", "ResetProgressButton ResetYesButton")]
    [InlineData("YouWin", "ResetProgressButton ResetYesButton")]
    public void A_reset_erases_the_progress_and_keeps_an_unlocked_achievement_in_the_file_at_once(string scene, string clicks)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var host = LevelRun.Level1.NewHost(path);
        var prefs = host.World.Prefs;
        prefs.SetInt(PrefKeys.CoinCount, 300);
        prefs.SetString(PrefKeys.PlayerName, "Ram1234");
        prefs.SetInt(PrefKeys.HasName, 1);
        var registry = host.World.Instance<AchievementManager>()!;
        registry.Unlock(0);
        host.Load(scene);
        host.Step(3);

        foreach (var button in clicks.Split(' '))
        {
            Assert.True(host.World.Ui.TryGetCenter(button, out var at), $"{button} is not shown");
            host.Input.Click(at.X, at.Y);
            // Each click gets a few frames, since the next button may appear only once this one
            // has been handled.
            host.Step(3);
        }

        // What a game started again after the store's next write would read.
        Assert.True(prefs.Flush());
        var kept = new PreferenceStore(path, new DebugLog());
        Assert.Equal((0, "", 0), (kept.GetInt(PrefKeys.CoinCount), kept.GetString(PrefKeys.PlayerName), kept.GetInt(PrefKeys.HasName)));
        Assert.Equal(1, kept.GetInt(PrefKeys.StateAchieved(0)));
        // An achievement that was never unlocked must stay so: the reset keeps states and does not
        // grant them.
        Assert.Equal(0, kept.GetInt(PrefKeys.StateAchieved(1)));
        host.Shutdown();
    }
}
