/*
 * Tests the scrolling rows of the leaderboard screen by sending input to a simulated screen and
 * looking at the controls it draws. Listed opens the list with made-up entries, View finds the
 * scroll area, and InView tells whether a row lies wholly inside it. Input takes effect only when
 * the host steps a frame, so each gesture is followed by one or more steps before positions are
 * read again.
 */
using Wellbound.Leaderboard;
using Wellbound.Level;
using Wellbound.Platform.Gui;
using Wellbound.Platform.Input;
using static Wellbound.Leaderboard.LeaderBoardController;

namespace Wellbound.Tests.Leaderboard;

/// <summary>The fifty rows in the box's own area: each reachable, the player's own marked, readable.</summary>
public class LeaderboardRowsTests
{
    public enum Means { Wheel, Drag, Keys }

    private static async Task<ScreenScene> Listed(int entries, string ownName = "Ram1234")
    {
        var scene = ScreenScene.Start();
        // Scores fall by one per row, so entry i stands at rank i: P1 has 9999 and P50 has 9950.
        scene.Transport.ListText = string.Concat(Enumerable.Range(1, entries).Select(i => $"P{i}|{10000 - i}\n"));
        scene.Prefs.SetInt(PrefKeys.HasName, 1);
        scene.Prefs.SetString(PrefKeys.PlayerName, ownName);
        scene.Tap();
        scene.Click(UpdateCaption);
        await scene.SettleAsync();
        return scene;
    }

    /// <summary>
    /// Single also fails the test if there is no scroll view or more than one.
    /// </summary>
    private static GuiControl View(ScreenScene scene) => scene.Drawn.Single(c => c.Kind == GuiControlKind.ScrollView);

    private static bool InView(ScreenScene scene, string text)
    {
        var view = View(scene).Rect;
        var row = scene.Control(text).Rect;
        // A row cut off at either edge counts as out of view.
        return row.Y >= view.Y && row.Bottom <= view.Bottom;
    }

    [Theory]
    [InlineData(Means.Wheel)]
    [InlineData(Means.Drag)]
    [InlineData(Means.Keys)]
    public async Task Every_one_of_fifty_rows_can_be_brought_into_the_boxs_area(Means means)
    {
        var scene = await Listed(50);
        var view = View(scene).Rect;
        Assert.Equal(Area.Right - 8f, view.Right);
        Assert.True(view.Bottom <= Area.Bottom);
        Assert.True(InView(scene, "P1"));
        Assert.False(InView(scene, "P50"));

        // Sixty rounds are the most a means may take; if P50 is still hidden then, the assertion
        // after the loop fails.
        for (var i = 0; i < 60 && !InView(scene, "P50"); i++)
        {
            switch (means)
            {
                case Means.Wheel:
                    scene.Host.Input.Wheel(-1f);
                    scene.Host.Step(1);
                    break;
                case Means.Drag:
                    // Y grows downwards, so this drag moves up by 200, from 100 below the centre
                    // to 100 above it. Press, move and release each get a frame of their own.
                    var at = view.Center;
                    scene.Host.Input.Enqueue(InputEvent.Down(0, at.X, at.Y + 100f));
                    scene.Host.Step(1);
                    scene.Host.Input.Enqueue(InputEvent.MoveTo(at.X, at.Y - 100f));
                    scene.Host.Step(1);
                    scene.Host.Input.Enqueue(InputEvent.Up(0, at.X, at.Y - 100f));
                    scene.Host.Step(1);
                    break;
                case Means.Keys:
                    scene.Host.Input.Tap(Key.Down);
                    scene.Host.Step(2);
                    break;
            }
            // Scrolling must not be taken for the press that leaves the list.
            Assert.Equal(gameState.leaderboard, scene.Screen.gs);
        }

        Assert.True(InView(scene, "P50"));
        Assert.False(InView(scene, "P1"));
        Assert.True(scene.Control("P50").Rect.Bottom <= view.Bottom);
    }

    [Fact]
    public async Task The_rows_stop_at_either_end()
    {
        var scene = await Listed(50);
        var top = scene.Control("P1").Rect.Y;
        scene.Host.Input.Wheel(5f);
        scene.Host.Step(1);
        Assert.Equal(top, scene.Control("P1").Rect.Y);

        // Far more than the rows can move; the last row must end exactly at the lower edge, with
        // no gap below it.
        scene.Host.Input.Wheel(-500f);
        scene.Host.Step(2);
        Assert.Equal(View(scene).Rect.Bottom, scene.Control("P50").Rect.Bottom);
    }

    [Fact]
    public async Task The_players_own_row_is_marked_and_a_new_list_opens_on_it()
    {
        // The trailing space in the stored name must not keep it from matching the row P40.
        var scene = await Listed(50, ownName: "P40 ");

        Assert.True(InView(scene, "P40"));
        // Rank, name and score are separate labels; the score of P40 is 10000 - 40 = 9960.
        var own = scene.Drawn.Where(c => c.Text is "40." or "P40" or "9960").ToArray();
        Assert.Equal(3, own.Length);
        var other = scene.Control("P39");
        Assert.All(own, c => Assert.NotEqual(other.Background, c.Background));
        // Exactly three labels with this background means that no other row is marked.
        Assert.Equal(3, scene.Drawn.Count(c => c.Kind == GuiControlKind.Label && c.Background == own[0].Background));
    }

    [Fact]
    public async Task The_rows_and_titles_are_drawn_at_twice_the_fonts_size()
    {
        var scene = await Listed(3);

        Assert.All(scene.Drawn.Where(c => c.Kind == GuiControlKind.Label), c => Assert.Equal(20, c.FontSize));
    }

    [Fact]
    public async Task A_press_on_the_rows_scrolls_them_and_a_press_anywhere_else_still_leaves_the_list()
    {
        var scene = await Listed(50);
        var at = View(scene).Rect.Center;
        // This click lands inside the scroll area, so the screen stays; the tap further down is
        // the one that leaves it.
        scene.Host.Input.Click(at.X, at.Y);
        scene.Host.Step(2);
        Assert.Equal(gameState.leaderboard, scene.Screen.gs);

        scene.Tap();
        Assert.Equal(gameState.enterscore, scene.Screen.gs);
    }
}
