using Wellbound.Level.Hints;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Physics;
using Wellbound.Player;
using Wellbound.Scenes;
using Wellbound.Tests.Level.Props;

namespace Wellbound.Tests.Level.Hints;

/// <summary>
/// On the shipped first level: a hint entered mid-jump opens only once the player stands on the ground
/// again, never in the air; and a button still held when a hint closes acts at once.
/// </summary>
public class HintOnGroundTests
{

    [Fact]
    public void A_hint_entered_in_the_air_opens_when_the_player_lands()
    {
        var host = Level1();
        // Over the jump hint's column, high up: the player falls through it.
        host.Warp(14.5f, 6f);
        var movement = host.Player().Get<PlayerMovement>()!;
        Assert.True(host.StepUntil(() => host.World.Find("PhletaPanel") is not null, 120));

        Assert.True(movement.IsGrounded);
        Assert.InRange(host.Player().Position.Y, 2.95f, 3.05f);
        Assert.Equal(0f, host.Clock.TimeScale);
    }

    [Fact]
    public void A_hint_entered_on_the_ground_opens_at_once()
    {
        var host = Level1();
        host.Warp(13.5f, 3f);
        host.Step(10);
        Assert.Null(host.World.Find("PhletaPanel"));
        host.Input.Stick(1f);
        Assert.True(host.StepUntil(() => host.World.Find("PhletaPanel") is not null, 60));
        Assert.InRange(host.Player().Position.X, 13.9f, 15.1f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_jump_pressed_while_a_hint_is_open_acts_when_it_closes_only_if_still_held(bool stillHeld, bool jumps)
    {
        var host = Level1();
        host.Warp(13.5f, 3f);
        host.Input.Stick(1f);
        Assert.True(host.StepUntil(() => host.World.Find("PhletaPanel") is not null, 60));
        host.Input.Stick(0f);
        if (stillHeld) host.Input.Hold("Jump");
        else host.Input.Press("Jump");
        host.Step(5);
        host.Press(HintPanels.CloseButtonName);
        host.Step(3);

        Assert.Equal(jumps, host.Player().Get<PhysicsBody>()!.Velocity.Y > 1f);
    }

    /// <summary>Level 1 with its first hint closed.</summary>
    private static GameHost Level1()
    {
        var host = new GameHost(WellboundGame.RegisterScenes);
        host.Load(SceneNames.Level1);
        host.Step(2);
        host.Press(HintPanels.CloseButtonName);
        host.Step(2);
        return host;
    }
}
