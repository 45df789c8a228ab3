/*
 * Checks that R loads a running level again and is ignored while the level is paused, asking about
 * quitting, after a death or on its way to the menu. The one theory loads a scene, puts it in the
 * state its holding text names, taps R and compares the scene and its GameplayController with
 * those from before. The saved counts are read last, since a restart must cost no life and write
 * no ad counter.
 */
using Wellbound.Level;
using Wellbound.Level.Hints;
using Wellbound.Level.Pause;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Pause;

public class RestartKeyTests
{

    [Theory]
    [InlineData(SceneNames.Level1, "", true)]
    [InlineData(SceneNames.Level2, "", true)]
    [InlineData(SceneNames.GamePlay, "", true)]
    [InlineData(SceneNames.Level1, "paused", false)]
    [InlineData(SceneNames.Level1, "asking", false)]
    [InlineData(SceneNames.Level1, "dead", false)]
    [InlineData(SceneNames.Level1, "leaving", false)]
    public void R_starts_a_running_level_over_with_the_lives_it_has_and_no_ad(string scene, string holding, bool restarts)
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.World.Prefs.SetFloat(PrefKeys.PlayerCount, 1f);
        host.Load(scene);
        host.Step(30);
        // Level 1 opens with a hint about the controls.
        if (host.World.Find(HintPanels.CloseButtonName) is not null) host.Press(HintPanels.CloseButtonName);
        var before = host.World.Instance<GameplayController>()!;
        switch (holding)
        {
            case "paused": before.PauseGame(); break;
            case "asking": before.OpenQuitPanel(); break;
            case "dead": ClassWideFlags.Of(host.World).IsPlayerDead = true; break;
            case "leaving": host.World.Scenes.Load(GameplayController.MenuScene); break;
        }

        host.Input.Tap(Key.R);
        host.Step(2);

        var expected = holding == "leaving" ? GameplayController.MenuScene : scene;
        Assert.Equal(expected, host.World.Scenes.Current);
        if (holding == "leaving") return;
        // The scene keeps its name through a restart, so only a different controller instance
        // shows that it was loaded again.
        Assert.Equal(restarts, !ReferenceEquals(before, host.World.Instance<GameplayController>()));
        Assert.Equal(1f, host.World.Prefs.GetFloat(PrefKeys.PlayerCount));
        Assert.False(host.World.Prefs.HasKey(PrefKeys.AdCount));
        Assert.False(host.World.Prefs.HasKey(PrefKeys.RewardedAdCount));
    }
}
