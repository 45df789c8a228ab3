/*
 * Tests three small scripts of the menu scene, mostly in bare worlds holding just the objects a
 * script needs. The AB tests set or trigger the panel flag and look at the object a frame later.
 * The figure and background tests step the world and compare positions and scales with worked
 * numbers, the figure one counting its frames with a helper that steps until a condition holds.
 */
using System.Numerics;
using Wellbound.Menus;
using Wellbound.Platform.Core;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Menus;

/// <summary>The object tagged "AB", the walking figure and the background fit.</summary>
public class MenuExtrasTests
{
    [Theory]
    [InlineData("Menu", false, true)]
    [InlineData("Menu", true, false)]
    [InlineData("Level", false, false)]
    [InlineData("Level", true, false)]
    public void The_AB_object_shows_only_in_the_first_scene_while_no_panel_is_open(string scene, bool panelOpen, bool shown)
    {
        // Both scenes hold the same objects, so a hidden AB in "Level" comes from the scene not
        // being the first one.
        var host = TestScene.Host(("Menu", WithAbObject), ("Level", WithAbObject));
        if (scene != "Menu") host.Load(scene);
        ClassWideFlags.Of(host.World).ABOpen = panelOpen;

        host.Step(1);

        Assert.Equal(shown, host.World.FindIncludingHidden("AB")!.ActiveSelf);
    }

    /// <summary>
    /// Sound leaves ABOpen down and the button visible, help raises it and hides the button, and
    /// the way back lowers it again.
    /// </summary>
    [Fact]
    public void In_the_menu_a_panel_hides_the_achievement_button_until_the_way_back_and_the_sound_panel_does_not()
    {
        var menu = MenuHost.Start();

        menu.Call(nameof(MainMenuController.OpenAudio));
        menu.Host.Step(1);
        Assert.True(menu.Shown("AchievementButton"));

        menu.Call(nameof(MainMenuController.OpenHelp));
        menu.Host.Step(1);
        Assert.False(menu.Shown("AchievementButton"));

        menu.Call(nameof(MainMenuController.MainMenuOpen));
        menu.Host.Step(2);
        Assert.True(menu.Shown("AchievementButton"));
    }

    [Fact]
    public void The_figure_turns_5_units_either_side_of_its_start_and_walks_at_1_after_the_first_turn()
    {
        MenuPlayerScript figure = null!;
        var host = TestScene.Host(w =>
        {
            var obj = w.CreateObject("Figure");
            // The depth of 3 is there to show that the script moves the figure to depth 0; height
            // and vertical scale must be left alone.
            obj.Position = new Vector3(0f, 2f, 3f);
            obj.LocalScale = new Vector3(1f, 1.5f, 1f);
            figure = obj.Add(new MenuPlayerScript());
        });
        var body = figure.Object;

        var frames = Until(host, () => figure.MoveDirection != 2f);
        // At 2 units a second and 60 frames a second, 150 frames reach 5 and one more is needed to
        // pass it.
        Assert.Equal(151, frames);
        // Past 5 now but not one step of 2/60 earlier, so it turned on the very first frame beyond
        // the limit.
        Assert.True(body.Position.X > 5f && body.Position.X - 2f / 60f <= 5f);
        Assert.Equal(new Vector3(-1f, 1.5f, 0f), body.LocalScale);
        Assert.Equal(new Vector3(body.Position.X, 2f, 0f), body.Position);

        var turnedAt = body.Position.X;
        host.Step(60);
        // 60 frames at speed 1 make one unit to the left, half the pace of the first leg.
        Assert.Equal(turnedAt - 1f, body.Position.X, 3);

        Until(host, () => figure.MoveDirection != -1f);
        Assert.True(body.Position.X < -5f);
        // The second turn gives 1, not the 2 it started with.
        Assert.Equal(1f, figure.MoveDirection);
        Assert.Equal(new Vector3(1f, 1.5f, 0f), body.LocalScale);
    }

    [Fact]
    public void A_20_by_10_background_under_a_camera_of_size_5_stretches_to_cover_a_16_by_9_view()
    {
        SceneObject background = null!;
        var host = TestScene.Host(w =>
        {
            w.CreateObject("Camera").Add(new Camera { OrthographicSize = 5f });
            background = w.CreateObject("Background");
            // A scale other than 1 shows that the fit replaces the old scale instead of
            // multiplying it.
            background.LocalScale = new Vector3(3f, 3f, 3f);
            background.Add(new SpriteRenderer { Sprite = new Sprite("bg", 20 * Sprite.TexelsPerUnit, 10 * Sprite.TexelsPerUnit, new uint[320 * 160]) });
            background.Add(new BGscale());
        });

        host.Step(1);

        // Size 5 means a view 10 high and 10 / 9 × 16 = 17.78 wide. Divided by the sprite's 20
        // that is 0.889, and 0.1 is added to give 0.989; the height gives 10 / 10 + 0.1 = 1.1.
        Assert.Equal(10f / 9f * 16f / 20f + 0.1f, background.LocalScale.X, 4);
        Assert.Equal(0.989f, background.LocalScale.X, 3);
        Assert.Equal(1.1f, background.LocalScale.Y, 4);
        Assert.Equal(1f, background.LocalScale.Z);
    }

    /// <summary>
    /// The remover sits on an object of its own, so hiding AB does not switch it off too.
    /// </summary>
    private static void WithAbObject(GameWorld world)
    {
        world.CreateObject("AB").Tag = ButtonRemover.Tag;
        world.CreateObject("Remover").Add(new ButtonRemover());
    }

    /// <summary>
    /// Returns how many frames it took, counting from 1, as the condition is tested only after a
    /// step. The limit of 1000 turns a figure that never turns into a failure instead of an endless
    /// loop; the longest wait here is about 540 frames.
    /// </summary>
    private static int Until(Platform.Hosting.GameHost host, Func<bool> condition)
    {
        for (var frame = 1; frame <= 1000; frame++)
        {
            host.Step(1);
            if (condition()) return frame;
        }
        throw new InvalidOperationException("it never happened");
    }
}
