/*
 * Drives the settings and controls pages of a hosted menu with key taps and checks the bindings,
 * the texts that name them and the other options. Open walks from the settings to the controls
 * page, FocusWalk moves the focus to a button, and the next key tapped after Enter is the one
 * bound. Text reads what the page shows for an action, while Held asks the keyboard controls what
 * a key does. Tests that touch the stored options keep them in a temporary folder of their own.
 */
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
    [InlineData(BoundKeys.Jump, false, Key.K, "K W Up PadA")]
    [InlineData(BoundKeys.Jump, true, Key.PadY, "Space W Up PadY")]
    [InlineData(BoundKeys.Jump, false, Key.Escape, "Space W Up PadA")]
    [InlineData(BoundKeys.Jump, true, Key.Escape, "Space W Up PadA")]
    [InlineData(BoundKeys.Jump, false, Key.PadB, "press")]
    [InlineData(BoundKeys.Jump, false, Key.W, "W Up PadA")]
    [InlineData(BoundKeys.Restart, false, Key.Enter, "Enter PadBack")]
    public void A_bind_button_waits_for_a_key_of_its_device_and_puts_it_in_place_of_that_devices_first_key(string action, bool pad, Key pressed, string keys)
    {
        using var folder = new TempFolder();
        var menu = Open(folder);

        FocusWalk.To(menu.Host, pad ? ControlsPage.PadButtonName(action) : ControlsPage.KeyButtonName(action));
        FocusWalk.Tap(menu.Host, Key.Enter);
        // K takes the place of Space and leaves the pad key alone. W is already the action's
        // second key, so it moves to the front instead of appearing twice. A pad key pressed while
        // a keyboard key is awaited changes nothing, and the page goes on waiting.
        FocusWalk.Tap(menu.Host, pressed);

        // The page puts two spaces between keys. Only the start is compared, as the prompt has
        // more words after "press".
        Assert.StartsWith(keys.Replace(" ", "  "), Text(menu, action));
        // Still waiting, so there is no new binding to compare.
        if (keys == "press") return;
        Assert.Equal(keys.Split(' '), menu.World.Options.Keys.Of(action).Select(k => k.ToString()));
        // Opening the file afresh proves that the binding was saved at once, with the page still
        // open.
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

        // Both halves matter: the new key must act, and the old one must stop acting.
        Assert.Equal("Jump", Held(menu, Key.K));
        Assert.Equal("", Held(menu, Key.Space));

        FocusWalk.To(menu.Host, ControlsPage.DefaultsButtonName);
        FocusWalk.Tap(menu.Host, Key.Enter);

        Assert.Equal("", Held(menu, Key.K));
        Assert.Equal("Jump", Held(menu, Key.Space));
        Assert.StartsWith("Space  W  Up  PadA", Text(menu, BoundKeys.Jump));
    }

    [Fact]
    public void A_key_taken_from_another_action_moves_with_a_notice_and_the_other_keys_stay()
    {
        using var folder = new TempFolder();
        var menu = Open(folder);
        FocusWalk.To(menu.Host, ControlsPage.KeyButtonName(BoundKeys.Left));
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.Tap(menu.Host, Key.D);

        // D replaces only the first keyboard key of LEFT, so A and the pad key stay. A key serves
        // one action at a time here, which is why RIGHT loses it.
        Assert.Equal(new[] { Key.D, Key.A, Key.PadLeft }, menu.World.Options.Keys.Of(BoundKeys.Left));
        Assert.Equal(new[] { Key.Right, Key.PadRight }, menu.World.Options.Keys.Of(BoundKeys.Right));
        Assert.Equal("D moved from RIGHT to LEFT.", menu.Object(ControlsPage.NoticeName).Get<TextWidget>()!.Text);
    }

    [Theory]
    [InlineData(PlayerOptions.EscapeQuits)]
    [InlineData(PlayerOptions.EscapePausesAndGoesBack)]
    public void Escape_while_a_key_is_awaited_keeps_the_key_and_does_nothing_else_and_then_goes_back_to_the_settings(string escape)
    {
        using var folder = new TempFolder();
        var menu = Open(folder, escape);
        FocusWalk.To(menu.Host, ControlsPage.KeyButtonName(BoundKeys.Jump));
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(ControlsRebinder.KeepPrompt, Text(menu, BoundKeys.Jump));

        FocusWalk.Tap(menu.Host, Key.Escape);

        // With Escape set to quit, the waiting page has to use up the key, or the same tap would
        // also ask the game to close.
        Assert.False(menu.World.QuitRequested);
        Assert.True(menu.Shown(ControlsPage.PanelName));
        Assert.Equal(BoundKeys.Actions.DefaultsOf(BoundKeys.Jump), menu.World.Options.Keys.Of(BoundKeys.Jump));
        // The focus stayed on KEY, shown: one Enter waits again, and a key then binds.
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal(ControlsRebinder.KeepPrompt, Text(menu, BoundKeys.Jump));
        FocusWalk.Tap(menu.Host, Key.K);
        Assert.Equal(Key.K, menu.World.Options.Keys.Of(BoundKeys.Jump)[0]);
        // Under this setting Escape does not go back, so the rest applies to the other one only.
        if (escape == PlayerOptions.EscapeQuits) return;

        // Nothing is awaited any more, so this Escape closes the page and returns to the settings.
        FocusWalk.Tap(menu.Host, Key.Escape);
        Assert.False(menu.Shown(ControlsPage.PanelName));
        Assert.True(menu.Shown("SettingPanel"));
        Assert.False(menu.World.QuitRequested);
    }

    [Fact]
    public void The_help_page_and_the_pause_text_name_the_keys_as_bound_and_Escape_as_set()
    {
        using var folder = new TempFolder();
        var menu = Open(folder, PlayerOptions.EscapePausesAndGoesBack);
        FocusWalk.To(menu.Host, ControlsPage.KeyButtonName(BoundKeys.Jump));
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.Tap(menu.Host, Key.K);
        FocusWalk.To(menu.Host, ControlsPage.KeyButtonName(BoundKeys.Pause));
        FocusWalk.Tap(menu.Host, Key.Enter);
        FocusWalk.Tap(menu.Host, Key.O);
        menu.Call(nameof(MainMenuController.MainMenuOpen));
        menu.Host.Step(2);

        // The help panel has not been opened here, so a plain search for shown objects would not
        // do.
        var help = menu.World.FindIncludingHidden("HelpPanel")!;
        var texts = string.Join("\n", TextsIn(help));
        Assert.Contains("K, W, Up", texts);
        // Space was the first key of Jump until K replaced it, so finding it would mean a text
        // still names the default.
        Assert.DoesNotContain("Space", texts);
        Assert.Contains("Escape closes a panel or pauses a level", texts);
        // The second sentence depends on the Escape option chosen in Open, the first on the key
        // just bound to Pause.
        Assert.Contains("O resumes. So does Escape.", Wellbound.Level.Pause.PauseUi.PauseText(menu.World));
    }

    [Fact]
    public void The_fullscreen_toggle_follows_the_option_when_the_window_changes_it()
    {
        var menu = MenuHost.Start();
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        // Keeps the caption widget itself, so the later checks show that the same widget is
        // updated in place.
        var face = MenuButton.Caption(menu.Object(SettingsOptions.FullscreenToggleName).Get<ButtonWidget>()!);
        Assert.Equal("OFF", face.Text);

        // What the window does on F11: the screen flips and the option with it.
        PlayerOptions.In(menu.World).Change(o => o with { Fullscreen = true });
        menu.Host.Step(1);
        Assert.Equal("ON", face.Text);

        FocusWalk.To(menu.Host, SettingsOptions.FullscreenToggleName);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.Equal("OFF", face.Text);
        Assert.False(PlayerOptions.In(menu.World).Current.Fullscreen);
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

        // Three steps of a tenth from 1 give 0.7, compared to four places because repeated float
        // steps need not land on it exactly.
        Assert.Equal(0.7f, PlayerOptions.In(menu.World).Current.MusicVolume, 4);
        Assert.Equal(1f, PlayerOptions.In(menu.World).Current.EffectsVolume);
        // Left must change the value and not carry the focus to a neighbour.
        Assert.Equal(SettingsOptions.MusicVolumeSliderName, menu.World.Ui.Focused?.Object.Name);
    }

    /// <summary>
    /// Sets the Escape option through the before callback, then reaches the controls page by keys,
    /// which leaves a focus for FocusWalk to start from. The caller owns the folder and must keep
    /// it until the test ends, as bindings are saved there.
    /// </summary>
    private static MenuHost Open(TempFolder folder, string escape = PlayerOptions.EscapeQuits)
    {
        var menu = MenuHost.Start(options: new() { Seed = 1, OptionsPath = folder.File(OptionsStore.FileName) },
            before: h => PlayerOptions.In(h.World).Change(o => o with { Escape = escape }));
        menu.Call(nameof(MainMenuController.OpenSetting));
        menu.Host.Step(1);
        FocusWalk.To(menu.Host, SettingsOptions.ControlsButtonName);
        FocusWalk.Tap(menu.Host, Key.Enter);
        Assert.True(menu.Shown(ControlsPage.PanelName));
        return menu;
    }

    /// <summary>
    /// Gives an object's own text first, then those of its children, depth first.
    /// </summary>
    private static IEnumerable<string> TextsIn(Platform.Core.SceneObject obj)
    {
        if (obj.Get<TextWidget>() is { } text) yield return text.Text;
        foreach (var child in obj.Children)
            foreach (var t in TextsIn(child)) yield return t;
    }

    private static string Text(MenuHost menu, string action) =>
        menu.Object(ControlsPage.KeysName(action)).Get<TextWidget>()!.Text;

    /// <summary>
    /// Presses the key in a fresh KeyChanges, apart from the menu's own input, and lists the
    /// buttons it holds under the current bindings. The answer is empty when the key is bound to
    /// none of them.
    /// </summary>
    private static string Held(MenuHost menu, Key key)
    {
        var keys = new KeyChanges();
        keys.Poll(key, true, new InputState());
        var buttons = menu.World.Input.Buttons;
        var controls = KeyboardControls.From(keys, buttons, menu.World.Options.Keys);
        return string.Join(" ", buttons.Names.Where(name => controls.IsHeld(buttons.IndexOf(name))));
    }
}
