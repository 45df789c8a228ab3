/*
 * Lays out the settings panel's options in two columns of five rows and ties each control to one
 * field of PlayerOptions. A control changes its option by handing options.Change a function that
 * returns a copy with that field replaced. Lists and sliders take their starting value once, when
 * built, and get their handler after it. Toggles also carry an OptionToggleFace, which rereads the
 * option every frame.
 */
using Wellbound.Controls;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Platform.Ui;

namespace Wellbound.Menus;

/// <summary>
/// The options on the settings panel, two columns of a caption and its switch, list or slider, and the
/// button to the controls page. Each change is written to the options file at once.
/// </summary>
public static class SettingsOptions
{
    public const string HintsToggleName = "HintsToggle";
    public const string ForgivingJumpsToggleName = "ForgivingJumpsToggle";
    public const string FullscreenToggleName = "FullscreenToggle";
    public const string GhostToggleName = "GhostToggle";
    public const string TouchControlsDropdownName = "TouchControlsDropdown";
    public const string AdsDropdownName = "AdsDropdown";
    public const string EscapeDropdownName = "EscapeDropdown";
    public const string MusicVolumeSliderName = "MusicVolumeSlider";
    public const string EffectsVolumeSliderName = "EffectsVolumeSlider";
    public const string ControlsButtonName = "ControlsButton";
    /// <summary>
    /// OptionToggleFace compares texts by reference, so the toggles' first text, their click and
    /// the per-frame check all use these same two constants.
    /// </summary>
    public const string On = "ON";
    public const string Off = "OFF";

    private const float Top = 100f;
    /// <summary>
    /// Leaves 12 between controls 44 high. The fifth row starts at 100 + 4 * 56 = 324 and Bottom is
    /// 380; a sixth row needs the 5 in Bottom raised as well.
    /// </summary>
    private const float RowHeight = 56f;
    private const float ControlHeight = 44f;

    /// <summary>Fills the panel down to <see cref="Bottom"/>.</summary>
    public const float Bottom = Top + 5f * RowHeight;

    public static void Build(GameWorld world, MenuPanel panel)
    {
        var options = PlayerOptions.In(world);
        Toggle(world, panel, 0, "HINTS", HintsToggleName, o => o.Hints, (o, v) => o with { Hints = v });
        Toggle(world, panel, 1, "FORGIVING JUMPS", ForgivingJumpsToggleName, o => o.ForgivingJumps, (o, v) => o with { ForgivingJumps = v });
        Toggle(world, panel, 2, "FULLSCREEN", FullscreenToggleName, o => o.Fullscreen, (o, v) => o with { Fullscreen = v });
        Toggle(world, panel, 3, "GHOST", GhostToggleName, o => o.Ghost, (o, v) => o with { Ghost = v });
        // The handler gets an index, so the array it looks up must be the one the list was filled
        // from, in the same order.
        Choice(world, panel, 0, "TOUCH CONTROLS", TouchControlsDropdownName, TouchModes.All, options.Current.TouchControls,
            v => options.Change(o => o with { TouchControls = TouchModes.All[v] }));
        Choice(world, panel, 1, "ADS", AdsDropdownName, AdModes.All, options.Current.Ads,
            v => options.Change(o => o with { Ads = AdModes.All[v] }));
        Choice(world, panel, 2, "ESCAPE", EscapeDropdownName, PlayerOptions.EscapeChoices, options.Current.Escape,
            v => options.Change(o => o with { Escape = PlayerOptions.EscapeChoices[v] }));
        Slider(world, panel, 3, "MUSIC", MusicVolumeSliderName, options.Current.MusicVolume, v => options.Change(o => o with { MusicVolume = v }));
        Slider(world, panel, 4, "EFFECTS", EffectsVolumeSliderName, options.Current.EffectsVolume, v => options.Change(o => o with { EffectsVolume = v }));
        // The page is created once, here; the button below only runs the action that Create
        // returned.
        var openControls = ControlsPage.Create(world);
        Caption(panel, 0, 4, "KEYS AND PAD", ControlsButtonName);
        MenuButton.Caption(panel.Button(ControlsButtonName, "CONTROLS", 290f, Top + 4f * RowHeight, 140f, ControlHeight, MenuColours.Blue, openControls))
            .FontSize = 20;
    }

    private static void Slider(GameWorld world, MenuPanel panel, int row, string caption, string name, float value, Action<float> changed)
    {
        var y = Caption(panel, 1, row, caption, name);
        var obj = world.CreateObject(name, panel.Box);
        obj.Add(UiRect.TopLeft(700f, y + 8f, 212f, ControlHeight - 16f));
        obj.Add(new ImageWidget { Color = MenuColours.Blue });
        var slider = obj.Add(new Scrollbar { Direction = ScrollbarDirection.LeftToRight, HandleSize = 0.15f, HandleColor = MenuColours.Gold });
        // Set without notifying and before the handler is attached, so that opening the menu does
        // not count as a change and write the options.
        slider.SetValueWithoutNotify(value);
        slider.OnValueChanged = changed;
    }

    /// <summary>
    /// The read and write functions must concern the same option, since a click writes the opposite
    /// of what read returns.
    /// </summary>
    private static void Toggle(GameWorld world, MenuPanel panel, int row, string caption, string name,
        Func<PlayerOptions, bool> read, Func<PlayerOptions, bool, PlayerOptions> write)
    {
        var y = Caption(panel, 0, row, caption, name);
        var options = PlayerOptions.In(world);
        // The click handler needs the caption, which exists only once the button does; it is
        // filled in right after, before any click can come.
        TextWidget? face = null;
        var button = panel.Button(name, Face(read(options.Current)), 290f, y, 140f, ControlHeight, MenuColours.Blue, () =>
        {
            // Flips the value in the options handed to the function, not one remembered from
            // building, so a click after F11 still turns the present state round.
            options.Change(o => write(o, !read(o)));
            face!.Text = Face(read(options.Current));
        });
        face = MenuButton.Caption(button);
        face.FontSize = 20;
        button.Object.Add(new OptionToggleFace { Read = read, Face = face, OnText = On, OffText = Off });
    }

    private static void Choice(GameWorld world, MenuPanel panel, int row, string caption, string name, string[] choices, string current,
        Action<int> changed)
    {
        var y = Caption(panel, 1, row, caption, name);
        var obj = world.CreateObject(name, panel.Box);
        obj.Add(UiRect.TopLeft(700f, y, 212f, ControlHeight));
        obj.Add(new ImageWidget { Color = MenuColours.Blue });
        var list = obj.Add(new Dropdown
        {
            Options = new List<string>(choices),
            FontSize = 20,
            TextColor = MenuColours.White,
            ListColor = MenuColours.PanelFill,
            HighlightColor = MenuColours.Blue,
            TextPadding = 12f,
        });
        // IndexOf gives -1 for a value that is not among the choices; Max turns that into 0, so
        // the first choice is shown while the stored option stays as it is until the player picks.
        list.SetValueWithoutNotify(Math.Max(0, Array.IndexOf(choices, current)));
        list.OnValueChanged = changed;
    }

    /// <summary>
    /// Returns the row's top for the control beside the caption: row 2 gives 100 + 2 * 56 = 212,
    /// with the caption 12 lower. In the right column the caption runs from 480 to 700, just where
    /// the lists and sliders begin, so a wider one would run into them.
    /// </summary>
    private static float Caption(MenuPanel panel, int column, int row, string caption, string name)
    {
        var y = Top + row * RowHeight;
        panel.Text(name + "Label", caption, column == 0 ? MenuPanel.Margin : 480f, y + 12f, 220f, 24f, 20, MenuColours.Gold);
        return y;
    }

    private static string Face(bool on) => on ? On : Off;
}
