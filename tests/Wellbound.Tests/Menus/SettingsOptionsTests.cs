/*
 * Checks the options in the settings panel, the coins paid with ads off, and the line beside the
 * life button. Options live in a file of their own, apart from progress, so most tests give the
 * menu a path in a temporary folder and compare the file or the current options after a click.
 * Menu starts the host on that path, Work changes one option by its control, and Play clicks named
 * objects in turn.
 */
using Wellbound.Controls;
using Wellbound.Level;
using Wellbound.Menus;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Options;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

public class SettingsOptionsTests
{
    [Theory]
    [InlineData(SettingsOptions.HintsToggleName)]
    [InlineData(SettingsOptions.ForgivingJumpsToggleName)]
    [InlineData(SettingsOptions.FullscreenToggleName)]
    [InlineData(SettingsOptions.GhostToggleName)]
    [InlineData(SettingsOptions.TouchControlsDropdownName)]
    [InlineData(SettingsOptions.AdsDropdownName)]
    [InlineData(SettingsOptions.EscapeDropdownName)]
    public void Each_option_of_the_settings_is_there_by_its_name_and_reset_progress_leaves_the_options_file_alone(string name)
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        var menu = Menu(path);
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        Assert.True(menu.Shown(name));

        Work(menu, name);
        var written = File.ReadAllText(path);
        // Proves that the change reached the file. Without this, the comparison after the reset
        // would also pass for an option that saves nothing.
        Assert.NotEqual(new PlayerOptions(), PlayerOptions.Open(path, new DebugLog()).Current);
        Play(menu.Host, "ui ResetProgressButton", "ui ResetYesButton");

        ProgressLeft.OnlyAchievementStates(menu.Host.World);
        Assert.Equal(written, File.ReadAllText(path));
    }

    [Fact]
    public void A_toggle_shows_its_state_and_flips_it()
    {
        using var folder = new TempFolder();
        var menu = Menu(folder.File(OptionsStore.FileName));
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        // The caption object is fetched once and read again after the click, so the toggle has to
        // update it in place.
        var caption = MenuButton.Caption(menu.Object(SettingsOptions.HintsToggleName).Get<ButtonWidget>()!);
        Assert.Equal("ON", caption.Text);

        Play(menu.Host, "ui " + SettingsOptions.HintsToggleName);

        Assert.Equal("OFF", caption.Text);
        Assert.False(PlayerOptions.In(menu.World).Current.Hints);
    }

    /// <summary>
    /// With ads off no video ever shows, yet GET COINS still earns: 20 coins at once, as often as a ready
    /// video could be shown and closed (2.5 s), a press too soon saying when the next come.
    /// </summary>
    [Fact]
    public void With_ads_off_no_video_shows_and_get_coins_pays_at_the_pace_of_a_ready_video()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        // Ads are turned off in the file before the menu starts, so the host reads the setting as
        // it opens its options.
        PlayerOptions.Open(path, new DebugLog()).Change(o => o with { Ads = AdModes.Off });
        var menu = Menu(path);
        // A video is marked as ready, so the empty list of shows is due to the ads setting and not
        // to a missing video.
        menu.World.Ads.SetReady(Platform.Ads.AdService.RewardedVideoPlacement, true);
        var message = menu.Object("VideoNotReadyText").Get<TextWidget>()!;

        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(1);
        Assert.Equal(20, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.Equal("", message.Text);
        Assert.Empty(menu.World.Ads.Shows);

        // Taking sixty frames to the second, about one second of the 2.5 has passed. The 1.5 or so
        // that remain are shown rounded up as 2, and no coins are paid.
        menu.Host.Step(60);
        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(1);
        Assert.Equal(20, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.Equal("More coins in 2 s", message.Text);

        // Another 90 frames bring the wait to just over 150, which is 2.5 seconds, so the next
        // press pays and the total goes from 20 to 40.
        menu.Host.Step(90);
        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(1);
        Assert.Equal(40, menu.Prefs.GetInt(PrefKeys.CoinCount));
        Assert.Empty(menu.World.Ads.Shows);
    }

    /// <summary>
    /// A life costs 100 coins and the line gives the difference: 80 coins leave 20 to find. At 100
    /// the line is empty and the button can be pressed.
    /// </summary>
    [Theory]
    [InlineData(0, "100 more coins buy a life")]
    [InlineData(80, "20 more coins buy a life")]
    [InlineData(100, "")]
    public void Buy_a_life_says_in_one_line_what_it_lacks(int coins, string line)
    {
        var menu = MenuHost.Start(prefs: p => p.SetInt(PrefKeys.CoinCount, coins));
        menu.Host.Step(1);

        Assert.Equal(line, menu.Object("LifePriceText").Get<TextWidget>()!.Text);
        Assert.Equal(coins >= 100, menu.Object("GetHealthButton").Get<ButtonWidget>()!.Interactable);
    }

    private static MenuHost Menu(string optionsPath) =>
        MenuHost.Start(options: new WorldOptions { Seed = 1, OptionsPath = optionsPath });

    /// <summary>
    /// A dropdown is set straight to its last entry, with no clicks on its list; any other control
    /// is clicked once. The caller then checks that the options differ from the defaults, so the
    /// last entry of a dropdown must not be its default.
    /// </summary>
    private static void Work(MenuHost menu, string name)
    {
        if (menu.Object(name).Get<Dropdown>() is { } list) list.Value = list.Options.Count - 1;
        else Play(menu.Host, "ui " + name);
    }

    /// <summary>Clicks at the centre of each named object in turn, as a replay's `ui NAME` does.</summary>
    private static void Play(GameHost host, params string[] lines)
    {
        foreach (var line in lines)
        {
            // Cuts off the three characters of "ui " to leave the object's name, so every line
            // passed in must start with them.
            var name = line["ui ".Length..];
            Assert.True(host.World.Ui.TryGetCenter(name, out var at), $"{name} is not shown");
            host.Input.Click(at.X, at.Y);
            host.Step(3);
        }
    }
}
