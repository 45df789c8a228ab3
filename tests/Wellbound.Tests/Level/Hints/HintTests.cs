/*
 * Tests the two ways the game gives hints on small text maps: panels that freeze time when the
 * player enters them, and scrolls that are paged with buttons while time runs on. Each test builds
 * a field, warps the player by map column and row, and presses buttons or taps keys. The helpers
 * at the top and bottom then report which panels, buttons, page texts and pictures are showing. In
 * the maps a character's column is its x and the bottom row is y 0, so a hint in column 6 is
 * entered at x 6.5.
 */
using System.Numerics;
using Wellbound.Controls;
using Wellbound.Level.Hints;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Ui;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Hints;

public class HintTests
{
    private static readonly string[] Panels =
        { "WolfPanel", "CactusPanel", "HandCartPanel", "PhletaPanel", "OvindoPanel", "JoyStickPanel", "LetterPanel", "LifePanel" };

    private static readonly string[] Pages = { "Info", "Info2", "Info3", "Info4" };

    /// <summary>
    /// The order carries meaning: entry 0 opens the scroll at page 1, and entry p is the button
    /// shown on page p, which turns to the next page or, on page 4, closes the scroll.
    /// </summary>
    private static readonly string[] ScrollButtons =
        { HintScrollUi.OpenButtonName, HintScrollUi.NextButtonName, HintScrollUi.Next2ButtonName, HintScrollUi.Next3ButtonName, HintScrollUi.OkButtonName };


    /// <summary>
    /// Results come in the order of Panels, not in the order of opening, so expected arrays must
    /// follow that list.
    /// </summary>
    private static string[] Open(GameHost host) => Panels.Where(p => host.World.Find(p) is not null).ToArray();

    [Fact]
    public void Two_hints_walked_into_in_one_step_open_both_panels_and_one_close_hides_them_and_lets_time_run()
    {
        // The two hints sit one above the other in column 6, so a player standing at x 6.5 touches
        // both in the same step.
        var host = PropField.Host("""
            #.........#
            #.....2...#
            #P....1.C.#
            ###########
            """);
        host.Step(5);
        Assert.Empty(Open(host));

        host.Warp(6.5f, 1f);
        Assert.Equal(new[] { "PhletaPanel", "JoyStickPanel" }, Open(host));
        Assert.Equal(0f, host.Clock.TimeScale);

        // One press must close both panels; if either stayed open, the empty check or the time
        // scale would show it.
        host.Press(HintPanels.CloseButtonName);
        Assert.Empty(Open(host));
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_closes_an_open_hint_and_lets_time_run(Key key)
    {
        var host = PropField.Host("""
            #.........#
            #P....1.C.#
            ###########
            """);
        host.World.Ui.FocusOnlyWhileFrozen = true;
        host.Step(5);
        host.Warp(6.5f, 1f);
        Assert.Equal(new[] { "JoyStickPanel" }, Open(host));

        host.Input.Tap(key);
        host.Step(2);

        Assert.Empty(Open(host));
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void With_the_hints_switched_off_walking_into_one_neither_opens_it_nor_freezes_the_game()
    {
        var host = PropField.Host("""
            #.........#
            #P....1.C.#
            ###########
            """);
        PlayerOptions.In(host.World).Change(o => o with { Hints = false });
        host.Step(5);

        host.Warp(6.5f, 1f);

        Assert.Empty(Open(host));
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void A_hint_fires_once_a_run_and_only_for_the_player()
    {
        var host = PropField.Host("""
            #.............#
            #P..1...h...C.#
            ###############
            """);
        // Both objects are fetched up front; the trigger is gone from the scene after it fires,
        // and only a held reference can still be asked whether it was destroyed.
        var trigger = host.World.Find(nameof(InfoJoyStick))!;
        var wagon = host.World.Find("Wagon")!;
        wagon.Get<PhysicsBody>()!.Velocity = new Vector2(-4f, 0f);
        host.Step(75);
        // Guards the check below: if the wagon never got as far as the hint, an unopened panel
        // would prove nothing.
        Assert.True(wagon.Position.X < 4f, $"the wagon stopped at {wagon.Position.X}, short of the hint at x 4 to 5");
        Assert.Empty(Open(host));
        Assert.Equal(1f, host.Clock.TimeScale);

        host.Warp(4.5f, 1f);
        Assert.Equal(new[] { "JoyStickPanel" }, Open(host));
        Assert.True(trigger.IsDestroyed);
        host.Press(HintPanels.CloseButtonName);

        // Leaves the hint's column and enters it again, to show that the second visit opens
        // nothing.
        host.Warp(1.5f, 1f);
        host.Warp(4.5f, 1f);
        Assert.Empty(Open(host));
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void In_the_running_level_Enter_opens_the_scroll_and_turns_its_pages_to_the_end_and_Space_is_left_to_the_player()
    {
        var host = PropField.Host("""
            #.............#
            #P.....?....C.#
            ###############
            """);
        host.Step(5);
        host.Warp(7.5f, 1f);
        // Space must not open the scroll while time runs, because it is also a jump key.
        host.Input.Tap(Key.Space);
        host.Step(2);
        Assert.Empty(Enabled(host, Pages));

        // The first Enter opens page 1 and each further one turns a single page; the fifth, after
        // the loop, closes the scroll.
        for (var page = 1; page <= 4; page++)
        {
            host.Input.Tap(Key.Enter);
            host.Step(2);
            Assert.Equal(new[] { Pages[page - 1] }, Enabled(host, Pages));
        }
        host.Input.Tap(Key.Enter);
        host.Step(2);
        Assert.Empty(Enabled(host, Pages));
        Assert.Empty(Shown(host));
    }

    /// <summary>
    /// Only page 2 shows the power picture, and it is the one picture that stays drawn when the
    /// player walks away; the page, its heading, the backing and the spring picture all go.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    public void Walking_away_from_a_scroll_puts_its_page_away_and_coming_back_starts_again_at_page_1(int page, bool powerPictureStays)
    {
        var host = ScrollField();
        host.Step(5);
        Assert.Empty(Shown(host));

        host.Warp(7.5f, 1f);
        Assert.Equal(new[] { HintScrollUi.OpenButtonName }, Shown(host));
        host.Press(HintScrollUi.OpenButtonName);
        // Makes page − 1 presses after the opening one: for page 3 these are entries 1 and 2.
        for (var p = 1; p < page; p++) host.Press(ScrollButtons[p]);
        Assert.Equal(new[] { Pages[page - 1] }, Enabled(host, Pages));
        Assert.Equal(page == 3, Image(host, "SpringImage").Drawn);
        Assert.Equal(page == 2, Image(host, "PowerCanvasImage").Drawn);
        Assert.Equal(new[] { ScrollButtons[page] }, Shown(host));

        host.Warp(12.5f, 1f);
        Assert.Empty(Shown(host));
        Assert.Empty(Enabled(host, Pages));
        Assert.Empty(Enabled(host, "Hint"));
        Assert.False(Image(host, "HintBackImage").Drawn);
        Assert.False(Image(host, "SpringImage").Drawn);
        Assert.Equal(powerPictureStays, Image(host, "PowerCanvasImage").Drawn);

        // Coming back must offer the opening button again and start at Info, whatever page was
        // open before.
        host.Warp(7.5f, 1f);
        Assert.Equal(new[] { HintScrollUi.OpenButtonName }, Shown(host));
        host.Press(HintScrollUi.OpenButtonName);
        Assert.Equal(new[] { "Info" }, Enabled(host, Pages));
        Assert.Equal(new[] { HintScrollUi.NextButtonName }, Shown(host));
        Assert.Equal(1f, host.Clock.TimeScale);
    }

    [Fact]
    public void Crouching_and_standing_up_in_a_scroll_keeps_its_page_open()
    {
        var host = ScrollField();
        host.Warp(7.5f, 1f);
        host.Press(HintScrollUi.OpenButtonName);
        host.Press(HintScrollUi.NextButtonName);
        host.Input.Hold("Sit");
        host.Step(10);
        // Confirms that the crouch really switched this collider off. Losing one of the player's
        // colliders inside the scroll must not count as walking away, nor may its return start the
        // scroll over.
        Assert.False(host.Player().Get<CircleCollider>()!.Enabled);
        host.Input.Release("Sit");
        host.Step(10);

        Assert.Equal(new[] { "Info2" }, Enabled(host, Pages));
        Assert.Equal(new[] { HintScrollUi.Next2ButtonName }, Shown(host));
    }

    [Fact]
    public void The_scroll_pages_through_four_texts_to_OK_without_stopping_time()
    {
        var host = ScrollField();
        host.Warp(7.5f, 1f);
        host.Press(HintScrollUi.OpenButtonName);
        Assert.True(Image(host, "HintBackImage").Drawn);
        Assert.Equal(new[] { "Hint" }, Enabled(host, "Hint"));
        for (var p = 1; p < 4; p++)
        {
            host.Press(ScrollButtons[p]);
            Assert.Equal(new[] { Pages[p] }, Enabled(host, Pages));
            // Checked on every page, since scrolls, unlike the panels, must leave the clock
            // running.
            Assert.Equal(1f, host.Clock.TimeScale);
        }
        host.Press(HintScrollUi.OkButtonName);

        Assert.Empty(Shown(host));
        Assert.Empty(Enabled(host, Pages));
        Assert.False(Image(host, "HintBackImage").Drawn);
    }

    /// <summary>A stretch of floor with a scroll at x 7 to 8, the player starting left of it.</summary>
    private static GameHost ScrollField() => PropField.Host("""
        #.............#
        #P.....?....C.#
        ###############
        """);

    /// <summary>
    /// Uses Find, so a button counts as shown only while the world finds it without looking among
    /// hidden objects.
    /// </summary>
    private static string[] Shown(GameHost host) => ScrollButtons.Where(b => host.World.Find(b) is not null).ToArray();

    /// <summary>
    /// The text objects exist whether or not they show, so they are looked up with hidden ones
    /// included and judged by their Enabled flag. A misspelt name throws here and does not pass as
    /// "not shown".
    /// </summary>
    private static string[] Enabled(GameHost host, params string[] names) =>
        names.Where(n => host.World.FindIncludingHidden(n)!.Get<TextWidget>()!.Enabled).ToArray();

    private static ImageWidget Image(GameHost host, string name) => host.World.FindIncludingHidden(name)!.Get<ImageWidget>()!;
}
