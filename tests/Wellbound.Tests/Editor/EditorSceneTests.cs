/*
 * Covers the editor as a scene among the game's others: what it contains, how the main menu leads
 * into it, and whether its buttons can be worked without a mouse. Most of the work goes through
 * EditorHost, while the menu test builds its own GameHost because it has to begin in another
 * scene. FocusWalk supplies the key presses that move the focus from button to button.
 */
using Wellbound.Achievements;
using Wellbound.Ads;
using Wellbound.Editor;
using Wellbound.Level;
using Wellbound.Level.Pause;
using Wellbound.Platform.Input;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Editor;

public class EditorSceneTests
{
    [Fact]
    public void The_editor_holds_the_managers_every_scene_holds_and_no_touch_controls()
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        e.Host.Step(2);

        Assert.NotNull(e.World.Instance<AchievementManager>());
        Assert.NotNull(e.World.Instance<AdManagerScript>());
        Assert.NotNull(e.World.Instance<BannerAdShow>());
        Assert.NotNull(e.World.Instance<QuitApp>());
        // The editor is worked with mouse and keys, so neither an on-screen button nor a joystick
        // may be among its objects.
        Assert.DoesNotContain(e.World.Objects, o => o.Get<OnScreenButton>() is not null || o.Get<Joystick>() is not null);
    }

    [Fact]
    public void MAKE_opens_the_editor_on_a_new_map_and_counts_no_menu_action()
    {
        using var folder = new TempFolder();
        var host = new Platform.Hosting.GameHost(new Platform.Core.WorldOptions { PrefsPath = folder.File("prefs.json") }, WellboundGame.RegisterScenes);
        host.Load(SceneNames.MainMenu);
        // Read once the menu has loaded, so that a later difference could only come from pressing
        // the button.
        var rateCount = host.World.Prefs.GetInt(PrefKeys.RateCount);
        Platform.Hosting.ReplayPlayer.Attach(host, Platform.Hosting.ReplayScript.Parse($"1 ui {MainMenuScene.MakeButtonName}"));
        host.Step(4);

        Assert.Equal(EditorScene.Name, host.World.Scenes.Current);
        Assert.Equal(rateCount, host.World.Prefs.GetInt(PrefKeys.RateCount));
        // With no file path the session is on a new map that has not been tied to a file.
        Assert.Null(EditorSession.Of(host.World)!.FilePath);
        // The host is shut down by hand, before the folder is removed, as EditorHost does when it
        // is disposed.
        host.Shutdown();
    }

    [Theory]
    [InlineData("SaveButton")]
    [InlineData("TestPlayButton")]
    [InlineData("EditorMenuButton")]
    [InlineData("PaletteWell")]
    [InlineData("HigherButton")]
    public void Tab_gives_the_keys_to_the_buttons_and_every_one_is_reached_and_pressed_on_the_keys_alone(string button)
    {
        using var folder = new TempFolder();
        using var e = EditorHost.Start(folder);
        // A mouse click comes first, so Tab has to take the keys over from work on the map.
        e.Play("0 click 300 300", 3);
        FocusWalk.Tap(e.Host, Key.Tab);

        // The walk is limited to 40, so adding many buttons to the editor may call for a higher
        // limit.
        FocusWalk.To(e.Host, button, most: 40);
        FocusWalk.Tap(e.Host, Key.Enter);

        // Reaching a button is not enough: each case looks for the effect that pressing it has.
        switch (button)
        {
            case "SaveButton":
                Assert.NotNull(e.World.FindComponent<NameEntry>());
                e.Play("0 type Keys\n2 key Enter", 4);
                Assert.True(File.Exists(Path.Combine(e.LevelsFolder, "keys.txt")));
                break;
            // A new map has no player yet: the card says so, and the keys reach its answer too.
            case "TestPlayButton":
                Assert.NotNull(e.World.FindComponent<EditorQuestion>());
                // Enter is pressed without moving the focus, so the card must already have its
                // answer focused when it opens.
                FocusWalk.Tap(e.Host, Key.Enter);
                Assert.Null(e.World.FindComponent<EditorQuestion>());
                break;
            case "EditorMenuButton": Assert.NotNull(e.World.FindComponent<EditorQuestion>()); break;
            case "PaletteWell": Assert.Equal("Well", e.Session.Brush.Template); break;
            case "HigherButton": Assert.Equal(EditorSession.NewHeight + 1, e.Session.Map.Height); break;
        }
    }
}
