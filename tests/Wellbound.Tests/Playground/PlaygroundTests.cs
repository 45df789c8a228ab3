/*
 * Runs the playground scene in a full GameHost with the game's own scenes registered, and checks
 * its way back to the menu, its handling of a leftover death flag, and the Escape key. Host loads
 * the scene and steps two frames, so that tests start with it running.
 */
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Playground;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Playground;

public class PlaygroundTests
{

    private static GameHost Host()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Playground);
        host.Step(2);
        return host;
    }

    [Fact]
    public void Its_button_leads_back_to_the_menu()
    {
        var host = Host();
        host.Press(PlaygroundUi.BackButtonName);

        Assert.Equal(SceneNames.MainMenu, host.World.Scenes.Current);
        Assert.False(host.World.QuitRequested);
    }

    [Fact]
    public void A_death_flag_left_by_a_level_is_cleared_so_the_player_walks()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        // The flag must be set before the load, because clearing it is what loading the scene is
        // tested for; that is why Host is not used here.
        ClassWideFlags.Of(host.World).IsPlayerDead = true;
        host.Load(SceneNames.Playground);
        var player = host.World.FindWithTag("Player")!;
        var startX = player.Position.X;
        host.Input.Stick(0.5f);
        host.Step(30);

        Assert.False(ClassWideFlags.Of(host.World).IsPlayerDead);
        Assert.True(player.Position.X > startX + 1f, $"the player stayed at {player.Position.X}");
    }

    [Fact]
    public void Escape_closes_the_game_there_as_in_every_scene()
    {
        var host = Host();
        host.Input.Tap(Key.Escape);
        host.Step(2);

        Assert.True(host.World.QuitRequested);
        Assert.Contains("Quit", host.World.Log.Lines);
    }
}
