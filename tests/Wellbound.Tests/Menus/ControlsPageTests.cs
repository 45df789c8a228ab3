using Wellbound.Controls;
using Wellbound.Menus;
using Wellbound.Platform.Diagnostics;
using Wellbound.Platform.Input;
using Wellbound.Platform.Options;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

public class ControlsPageTests
{
    [Theory]
    // the action, KEY or PAD, the key pressed while the page waits, the action's keys afterwards
    [InlineData(BoundKeys.Jump, false, Key.K, "PadA K")]
    [InlineData(BoundKeys.Jump, true, Key.PadY, "Space W Up PadY")]
    [InlineData(BoundKeys.Jump, false, Key.Escape, "Space W Up PadA")]
    [InlineData(BoundKeys.Jump, false, Key.PadB, "press")]
    [InlineData(BoundKeys.Restart, false, Key.Enter, "PadBack Enter")]
    public void A_bind_button_waits_for_a_key_of_its_device_and_puts_it_in_place_of_that_devices_keys(string action, bool pad, Key pressed, string keys)
    {
        using var folder = new TempFolder();
        var menu = Open(folder);

        FocusWalk.To(menu.Host, pad ? ControlsPage.PadButtonName(action) : ControlsPage.KeyButtonName(action));
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.Tap(menu.Host, pressed);

        Assert.StartsWith(keys.Replace(" ", "  "), Text(menu, action));
        if (keys == "press") return;
        Assert.Equal(keys.Split(' '), menu.World.Options.Keys.Of(action).Select(k => k.ToString()));
        Assert.Equal(keys.Split(' '), PlayerOptions.Open(folder.File(OptionsStore.FileName), new DebugLog()).Keys.Of(action).Select(k => k.ToString()));
    }

    [Fact]
    public void A_bound_key_does_the_action_the_old_one_no_longer_does_and_defaults_bring_the_old_back()
    {
        using var folder = new TempFolder();
        var menu = Open(folder);
        FocusWalk.To(menu.Host, ControlsPage.KeyButtonName(BoundKeys.Jump));
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.Tap(menu.Host, Key.K);

        Assert.Equal("Jump", Held(menu, Key.K));
        Assert.Equal("", Held(menu, Key.Space));

        FocusWalk.To(menu.Host, ControlsPage.DefaultsButtonName);
        FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.Equal("", Held(menu, Key.K));
        Assert.Equal("Jump", Held(menu, Key.Space));
        Assert.StartsWith("Space  W  Up  PadA", Text(menu, BoundKeys.Jump));
    }

    [Fact]
    public void The_volume_sliders_move_a_tenth_at_a_time_on_the_arrows()
    {
        using var folder = new TempFolder();
        var menu = MenuHost.Start(options: new() { Seed = 1, OptionsPath = folder.File(OptionsStore.FileName) });
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);

        FocusWalk.To(menu.Host, SettingsOptions.MusicVolumeSliderName);
        FocusWalk.Tap(menu.Host, Key.Left);
        FocusWalk.Tap(menu.Host, Key.Left);
        FocusWalk.Tap(menu.Host, Key.Left);

        Assert.Equal(0.7f, PlayerOptions.In(menu.World).Current.MusicVolume, 4);
        Assert.Equal(1f, PlayerOptions.In(menu.World).Current.EffectsVolume);
        Assert.Equal(SettingsOptions.MusicVolumeSliderName, menu.World.Ui.Focused?.Object.Name);
    }

    private static MenuHost Open(TempFolder folder)
    {
        var menu = MenuHost.Start(options: new() { Seed = 1, OptionsPath = folder.File(OptionsStore.FileName) });
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        FocusWalk.To(menu.Host, SettingsOptions.ControlsButtonName);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.True(menu.Shown(ControlsPage.PanelName));
        return menu;
    }

    private static string Text(MenuHost menu, string action) =>
        menu.Object(ControlsPage.KeysName(action)).Get<TextWidget>()!.Text;

    private static string Held(MenuHost menu, Key key)
    {
        var keys = new KeyChanges();
        keys.Poll(key, true, new InputState());
        var buttons = menu.World.Input.Buttons;
        var controls = KeyboardControls.From(keys, buttons, menu.World.Options.Keys);
        return string.Join(" ", buttons.Names.Where(name => controls.IsHeld(buttons.IndexOf(name))));
    }
}
