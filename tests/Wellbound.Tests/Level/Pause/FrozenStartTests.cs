/*
 * Replays a warp into the loss zone and a press of P in the same frame, then goes from the menu
 * back into level 1. After each change of scene the time scale must be 1, and the new level must
 * show no pause panel.
 */
using Wellbound.Level.Ending;
using Wellbound.Level.Pause;
using Wellbound.Platform.Hosting;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Pause;

/// <summary>A pause asked for in the very frame in which the level hands over to another scene is not carried into it.</summary>
public class FrozenStartTests
{

    [Fact]
    public void P_pressed_as_the_player_falls_into_the_loss_zone_leaves_the_menu_and_the_next_level_running()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);
        // The hint is closed first because P does nothing while a hint holds time still, and the
        // test would then pass without a pause ever being asked for.
        ReplayPlayer.Attach(host, ReplayScript.Parse("""
            2 ui HintCloseButton
            10 warp 6 0.5     # into the loss zone under the ground, which loads the menu in the step
            10 key P
            """));

        Assert.True(host.StepUntil(() => host.World.Scenes.Current == "MainMenu", 20));
        Assert.Equal(1f, host.Clock.TimeScale);
        host.Step(2);
        host.Press(RunEndCard.CloseButtonName);
        host.Press("PlayLevel1Button");
        Assert.Equal(SceneNames.Level1, host.World.Scenes.Current);
        Assert.Equal(1f, host.Clock.TimeScale);
        Assert.Null(host.World.Find(PauseUi.PausePanelName));
    }
}
