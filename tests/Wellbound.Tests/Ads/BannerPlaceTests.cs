/*
 * Checks that the banner in the top left corner hides nothing the player needs there. The real
 * scenes are loaded, a few frames are stepped, and the screen rectangle of a named object is
 * compared with the banner's. No ad is shown; the banner's area comes from the service's width and
 * height constants.
 */
using Wellbound.Achievements;
using Wellbound.FallingItems;
using Wellbound.Level.Flow;
using Wellbound.Menus;
using Wellbound.Platform.Ads;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Ui;
using Wellbound.Playground;
using Wellbound.Scenes;
using Wellbound.Tests.Menus;

namespace Wellbound.Tests.Ads;

public class BannerPlaceTests
{
    private static readonly Rect Banner = new(0f, 0f, AdService.BannerWidth, AdService.BannerHeight);

    [Theory]
    [InlineData(SceneNames.Playground, PlaygroundUi.CounterName)]
    [InlineData(SceneNames.GamePlay, CountdownHud.PanelName)]
    [InlineData(SceneNames.GamePlay, TimerHud.TimerName)]
    [InlineData(SceneNames.Level1, TimerHud.TimerName)]
    [InlineData(SceneNames.Level2, TimerHud.TimerName)]
    public void What_a_level_shows_at_the_top_left_stays_under_the_banner(string scene, string shown)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(scene);
        host.Step(2);

        Assert.False(Covered(host, shown), $"the banner covers {shown}");
    }

    [Fact]
    public void The_open_achievement_list_stays_under_the_banner()
    {
        var menu = MenuHost.Start();
        menu.World.Find("AchievementListIngame")!.Get<AchievenmentListIngame>()!.OpenAchievement();
        menu.Host.Step(1);

        Assert.False(Covered(menu.Host, MenuAchievementList.ListName), "the banner covers the achievement list");
    }

    /// <summary>
    /// Two rectangles overlap only if they do so on both axes. The comparisons are strict, so an
    /// object whose top edge lies exactly at the banner's bottom edge is not covered.
    /// </summary>
    private static bool Covered(GameHost host, string name)
    {
        var rect = host.World.Find(name)!.Get<UiRect>()!.ScreenRect;
        return rect.X < Banner.Right && Banner.X < rect.Right && rect.Y < Banner.Bottom && Banner.Y < rect.Bottom;
    }
}
