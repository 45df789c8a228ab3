/*
 * Presses Space and then Enter before a stone kicker, with the player absent, to its right, too
 * far to its left or near on its left. Only the near case may give a stone and the kick animation,
 * and the kicker must be idle again at the end.
 */
using System.Numerics;
using Wellbound.Enemies.Wolves;
using Wellbound.Platform.Animation;
using Wellbound.Platform.Core;
using Wellbound.Platform.Input;
using Wellbound.Scenes;

namespace Wellbound.Tests.Enemies.Wolves;

public class StoneKickerTests
{
    /// <summary>Where the player stands from the kicker, or null for no player at all.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(4f, false)]
    [InlineData(-12f, false)]
    [InlineData(-6f, true)]
    public void The_kicker_kicks_at_space_only_with_the_player_within_ten_units_on_its_left(float? player, bool kicks)
    {
        SceneObject kicker = null!;
        var field = WolfField.Create(w =>
        {
            WolfField.Ground(w, -20f, 20f);
            if (player is { } x) WolfField.StandIn(w, x);
            kicker = w.Spawn(WolfTemplates.Kicker(GameContent.Sprites, EnemyPiecesWolves.DefaultKickSpeed), new Vector3(0f, WolfTemplates.KickerMiddle, 0f));
        });
        var anim = kicker.Get<AnimationController>()!;
        field.Host.Step(3);

        field.Host.Input.Tap(Key.Space);
        field.Host.Step();
        // Noted one frame after the press, because the kick is over by the final check.
        var stateAfterPress = anim.CurrentState;
        field.Host.Step();
        field.Host.Input.Tap(Key.Enter);
        field.Host.Step(3);

        // Counted after Enter as well, so a stone from that key would make two and fail the
        // kicking case.
        Assert.Equal(kicks ? 1 : 0, field.Count("Stone(Clone)"));
        Assert.Equal(kicks ? WolfShoot.Kick : WolfShoot.Idle, stateAfterPress);
        Assert.Equal(WolfShoot.Idle, anim.CurrentState);
    }
}
