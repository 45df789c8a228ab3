/*
 * Drives a settled player through right-clicks and checks the balls that come out: direction,
 * speed, lifetime, cost, and what a paused clock does to them. Facing turns the player, RightClick
 * queues the click, and Ball looks the clone up by name once stepped frames have let it appear.
 * Times are read from the host's clock, with bounds widened by a frame or a 0.02 s physics step,
 * since events only land on those.
 */
using Wellbound.Platform.Core;
using Wellbound.Player;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Player;

public class ThrowingTests
{
    private const float Frame = 1f / 60f;
    private const float Step = 0.02f;


    private static PlayerFixture Facing(float stick)
    {
        // The stick is released and stepped again so that the player keeps its facing but is not
        // being driven when the throw comes.
        var f = PlayerFixture.Create().Settled();
        f.Host.Input.Stick(stick);
        f.Host.Step(3);
        f.Host.Input.Stick(0f);
        f.Host.Step(3);
        return f;
    }

    private static void RightClick(PlayerFixture f) => f.Host.Input.Click(640f, 360f, button: 1);

    private static SceneObject? Ball(PlayerFixture f) => f.World.Find(PokeballTemplate.Name + "(Clone)");

    [Fact]
    public void A_throw_facing_left_flies_left_at_ten_units_a_second_and_is_gone_0_8_s_after_its_first_step()
    {
        var f = Facing(-0.5f);
        RightClick(f);
        Assert.True(f.Host.StepUntil(() => Ball(f) is not null, 5));
        var ball = Ball(f)!;
        var script = ball.Get<PokeballScript>()!;
        var hand = f.Player.FindChild(PokeballTemplate.PositionName)!.Position;

        Assert.Equal(-10f, script.speed);
        // The ball starts at the hand, so the first change of X marks its first physics step, and
        // both time and distance count from there.
        Assert.True(f.Host.StepUntil(() => ball.Position.X != hand.X, 5));
        var firstStep = f.Host.Clock.Now;
        var from = ball.Position;
        f.Host.Step(30);
        // The 0.21 allows for one physics step, 10 × 0.02 = 0.2 units, plus a little rounding.
        Assert.Equal(-10f * (f.Host.Clock.Now - firstStep), ball.Position.X - from.X, 0.21f);
        Assert.Equal(from.Y, ball.Position.Y);

        Assert.True(f.Host.StepUntil(() => ball.IsDestroyed, 60));
        // A thrown ball lasts 0.8 s.
        Assert.InRange(f.Host.Clock.Now - firstStep, 0.8f - Step, 0.8f + Frame + Step);
    }

    [Fact]
    public void Throws_cost_nothing_and_work_while_dying_and_without_power()
    {
        var f = Facing(0.5f);
        ClassWideFlags.Of(f.World).IsPlayerDead = true;
        Assert.Equal(0, f.Player.Get<PowerScript>()!.PowerCount);
        for (var i = 0; i < 3; i++)
        {
            // Three throws three frames apart take about 0.15 s, well under a ball's 0.8 s, so the
            // first still exists when they are counted.
            RightClick(f);
            f.Host.Step(3);
        }

        var balls = f.World.Objects.Count(o => o.Name == PokeballTemplate.Name + "(Clone)" && !o.IsDestroyed);
        Assert.Equal(3, balls);
        Assert.Equal(10f, Ball(f)!.Get<PokeballScript>()!.speed);
    }

    [Fact]
    public void A_pause_holds_the_ball_where_it_is_and_its_time_left()
    {
        var f = Facing(0.5f);
        RightClick(f);
        f.Host.Step(12);
        var ball = Ball(f)!;
        f.Host.Clock.TimeScale = 0f;
        var held = ball.Position;
        // At 60 frames a second this is two seconds, longer than a ball's whole life, so a
        // lifetime that ignored the time scale would end here.
        f.Host.Step(120);

        Assert.False(ball.IsDestroyed);
        Assert.Equal(held, ball.Position);
        f.Host.Clock.TimeScale = 1f;
        // About 0.2 s passed before the pause and 0.5 s pass now, 0.7 s of the 0.8 s, so the ball
        // must still exist.
        f.Host.Step(30);
        Assert.False(ball.IsDestroyed);
        Assert.True(f.Host.StepUntil(() => ball.IsDestroyed, 30));
    }

    [Fact]
    public void The_long_lived_ball_lasts_two_seconds_and_the_thrower_does_not_turn_it()
    {
        LoggedErrors.Expect("has no PokeballScript");
        // The template carries no PokeballScript, so the thrower finds nothing to give a direction
        // to and logs that instead.
        var longLived = new ObjectTemplate("LongBall", o => o.Add(new Pokeball()));
        var f = PlayerFixture.Create(w => w.Find(PlayerTemplate.Name)!.Get<PlayerPokeball>()!.PokeBall = longLived).Settled();
        f.Host.Input.Stick(-0.5f);
        f.Host.Step(3);
        f.Host.Input.Stick(0f);
        RightClick(f);
        Assert.True(f.Host.StepUntil(() => f.World.Find("LongBall(Clone)") is not null, 5));
        var ball = f.World.Find("LongBall(Clone)")!;
        var start = ball.Position.X;
        var thrownAt = f.Host.Clock.Now;

        Assert.Contains(f.World.Log.Lines, l => l.Contains(nameof(PokeballScript), StringComparison.Ordinal));
        Assert.True(f.Host.StepUntil(() => ball.IsDestroyed, 200));
        Assert.InRange(f.Host.Clock.Now - thrownAt, 2f - Step, 2f + Frame + 2f * Step);
        // The player faced left, yet the ball ends over 15 units to the right.
        Assert.True(ball.Position.X > start + 15f);
    }
}
