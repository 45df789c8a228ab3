/*
 * Starts a game in each listed scene, then loads the main menu and Level1 in the same host,
 * counting after every load the objects that hold each manager component. The achievement manager
 * found after the first load is the reference: later loads must return that same instance, so a
 * copy that took its place would fail even with the count still at one.
 */
using Wellbound.Achievements;
using Wellbound.Ads;
using Wellbound.Level.Pause;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;

namespace Wellbound.Tests.Scenes;

/// <summary>Whichever scene the game starts in owns the managers that outlive scene loads; later scenes' copies remove themselves.</summary>
public class SurvivingManagersTests
{

    public static TheoryData<string> Scenes => new()
    {
        SceneNames.MainMenu, SceneNames.Level1, SceneNames.Level2, SceneNames.GamePlay, SceneNames.Playground,
        SceneNames.YouWinLevel1, SceneNames.YouWinLevel2, SceneNames.YouWin,
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_game_started_in_any_scene_keeps_one_of_each_manager_into_the_menu_and_a_level(string first)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(first);
        host.Step(2);
        AssertOneOfEach(host);
        var registry = host.World.Instance<AchievementManager>();
        Assert.NotNull(registry);

        foreach (var next in new[] { SceneNames.MainMenu, SceneNames.Level1 })
        {
            // For the row that starts in MainMenu, the first pass loads the scene already running,
            // so a reload is covered too.
            host.World.Scenes.Load(next);
            host.Step(2);
            AssertOneOfEach(host);
            Assert.Same(registry, host.World.Instance<AchievementManager>());
        }
        Assert.DoesNotContain(host.World.Log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal));
    }

    private static void AssertOneOfEach(GameHost host)
    {
        // Assert.Single fails on none as well as on two, so a manager removed together with its
        // copy is caught.
        Assert.Single(host.World.Objects, o => o.Get<AchievementManager>() is not null);
        Assert.Single(host.World.Objects, o => o.Get<AchievenmentStack>() is not null);
        Assert.Single(host.World.Objects, o => o.Get<AdManagerScript>() is not null);
        Assert.Single(host.World.Objects, o => o.Get<BannerAdShow>() is not null);
        Assert.Single(host.World.Objects, o => o.Get<QuitApp>() is not null);
    }
}
