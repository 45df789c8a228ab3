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
        var caption = MenuButton.Caption(menu.Object(SettingsOptions.HintsToggleName).Get<ButtonWidget>()!);
        Assert.Equal("ON", caption.Text);

        Play(menu.Host, "ui " + SettingsOptions.HintsToggleName);

        Assert.Equal("OFF", caption.Text);
        Assert.False(PlayerOptions.In(menu.World).Current.Hints);
    }

    [Fact]
    public void With_ads_off_no_video_is_ever_ready_and_get_coins_says_so()
    {
        using var folder = new TempFolder();
        var path = folder.File(OptionsStore.FileName);
        PlayerOptions.Open(path, new DebugLog()).Change(o => o with { Ads = AdModes.Off });
        var menu = Menu(path);
        menu.World.Ads.SetReady(Platform.Ads.AdService.RewardedVideoPlacement, true);

        menu.Call(nameof(MainMenuController.GetCoin));
        menu.Host.Step(1);

        Assert.Equal("Video Not Ready", menu.Object("VideoNotReadyText").Get<TextWidget>()!.Text);
        Assert.Equal(0, menu.Prefs.GetInt(PrefKeys.CoinCount));
    }

    private static MenuHost Menu(string optionsPath) =>
        MenuHost.Start(options: new WorldOptions { Seed = 1, OptionsPath = optionsPath });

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
            var name = line["ui ".Length..];
            Assert.True(host.World.Ui.TryGetCenter(name, out var at), $"{name} is not shown");
            host.Input.Click(at.X, at.Y);
            host.Step(3);
        }
    }
}
