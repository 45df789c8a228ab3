/*
 * Checks when the controller leaves a state: on integer, bool and trigger conditions, on a
 * transition from any state and on exit time. A test sets parameters on the controller, and the
 * transitions are taken when frames are stepped, which is why each check follows a Step. Apart
 * from the integer comparisons, the tests use the HeroAnimator definition, whose land and hurt
 * clips last 0.2 s, or 12 frames.
 */
using Wellbound.Platform.Animation;
using Wellbound.Platform.Rendering;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Animation;

public class AnimationTransitionTests
{
    [Fact]
    public void It_starts_in_the_default_state_showing_its_first_frame()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        Assert.Equal("Idle", hero.Controller.CurrentState);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
    }

    /// <summary>
    /// Rows with the value equal to the threshold pin greater and less as strict comparisons, and
    /// the -3 row shows that equality respects the sign.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionKind.IntegerGreater, 3, 4, true)]
    [InlineData(AnimatorConditionKind.IntegerGreater, 3, 3, false)]
    [InlineData(AnimatorConditionKind.IntegerLess, 3, 2, true)]
    [InlineData(AnimatorConditionKind.IntegerLess, 3, 3, false)]
    [InlineData(AnimatorConditionKind.IntegerEquals, 3, 3, true)]
    [InlineData(AnimatorConditionKind.IntegerEquals, 3, -3, false)]
    [InlineData(AnimatorConditionKind.IntegerNotEquals, 3, 4, true)]
    [InlineData(AnimatorConditionKind.IntegerNotEquals, 3, 3, false)]
    public void Integer_conditions_compare_with_their_threshold(AnimatorConditionKind kind, int threshold, int value, bool taken)
    {
        var still = new SpriteClip("still", new[] { HeroAnimator.Idle0 }, 1f);
        // N starts at 100, which is greater than 3 and not equal to 3. If SetInteger did not
        // replace it before the first step, the rows for those kinds that expect A would end in B.
        var d = new AnimatorDefinition("Counter").AddState("A", still).AddState("B", still).AddInteger("N", initial: 100);
        var t = d.AddTransition("A", "B");
        // The switch is an expression and must yield a value; the discard is there because the
        // condition is added to the transition by the call itself.
        _ = kind switch
        {
            AnimatorConditionKind.IntegerGreater => t.WhenGreater("N", threshold),
            AnimatorConditionKind.IntegerLess => t.WhenLess("N", threshold),
            AnimatorConditionKind.IntegerEquals => t.WhenEquals("N", threshold),
            _ => t.WhenNotEquals("N", threshold),
        };
        var o = new AnimatedObject(d);

        o.Controller.SetInteger("N", value);

        Assert.Equal(taken ? "B" : "A", o.Step());
        Assert.Equal(value, o.Controller.GetInteger("N"));
    }

    [Fact]
    public void A_bool_condition_holds_the_state_until_the_value_matches()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        // Grounded starts out true, and with it the hero would go on to Land in the frame after
        // the jump.
        hero.Controller.SetBool("Grounded", false);
        hero.Controller.SetTrigger("Jump");

        Assert.Equal("Jump", hero.Step());
        Assert.Equal("Jump", hero.Step(30));
        hero.Controller.SetBool("Grounded", true);
        Assert.True(hero.Controller.GetBool("Grounded"));
        Assert.Equal("Land", hero.Step());
    }

    [Fact]
    public void A_trigger_is_consumed_by_the_transition_that_takes_it_and_fires_once()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        hero.Controller.SetTrigger("Jump");

        // One transition is taken per frame: Jump in the first, then Land in the second because
        // Grounded is still true. The 12-frame landing ends within the next 15, and the 30 after
        // that show that the used trigger does not fire again.
        Assert.Equal("Jump", hero.Step());
        Assert.False(hero.Controller.IsTriggerSet("Jump"));
        Assert.Equal("Land", hero.Step());
        Assert.Equal("Idle", hero.Step(15));
        Assert.Equal("Idle", hero.Step(30));
    }

    [Fact]
    public void A_trigger_no_transition_can_take_waits_until_one_can_or_until_reset()
    {
        var waited = new AnimatedObject(HeroAnimator.Build());
        // Keeps the hero in Jump once it gets there, so the last check of this half can see that
        // state.
        waited.Controller.SetBool("Grounded", false);
        waited.Controller.SetTrigger("Hit");
        waited.Step();
        waited.Controller.SetTrigger("Jump");
        // Hurt has no transition that takes Jump, so the trigger stays set. Fifteen more frames
        // pass the end of the clip, and Idle then takes it.
        Assert.Equal("Hurt", waited.Step(5));
        Assert.True(waited.Controller.IsTriggerSet("Jump"));
        Assert.Equal("Jump", waited.Step(15));

        var reset = new AnimatedObject(HeroAnimator.Build());
        reset.Controller.SetTrigger("Hit");
        reset.Step();
        reset.Controller.SetTrigger("Jump");
        reset.Controller.ResetTrigger("Jump");
        // Had the trigger stayed set, the hero would have gone from Hurt through Idle and Jump,
        // and would still be in Land after 20 frames.
        Assert.Equal("Idle", reset.Step(20));
    }

    [Fact]
    public void An_any_state_transition_leaves_every_state_and_does_not_restart_its_own()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        // Puts the hero in Run first, so the hit is taken from a state other than the default one.
        hero.Controller.SetInteger("Speed", 1);
        hero.Step();
        hero.Controller.SetTrigger("Hit");

        Assert.Equal("Hurt", hero.Step());
        hero.Step(3);
        var time = hero.Controller.StateTime;
        hero.Controller.SetTrigger("Hit");
        Assert.Equal("Hurt", hero.Step());
        // The second hit comes about 4 frames into Hurt. A state time that keeps growing shows
        // that the clip was not started over.
        Assert.True(hero.Controller.StateTime > time);
    }

    [Fact]
    public void An_exit_time_waits_for_the_clip_to_play_through_once()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        hero.Controller.SetTrigger("Hit");
        hero.Step();

        // Ten frames are about 0.17 s: the second hurt sprite is showing, but the 0.2 s clip has
        // not played through. Three more frames take it past the end.
        Assert.Equal("Hurt", hero.Step(10));
        Assert.Same(HeroAnimator.Hurt1, hero.Renderer.Sprite);
        Assert.Equal("Idle", hero.Step(3));
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
    }

    [Fact]
    public void Objects_sharing_a_definition_keep_their_own_values_and_states()
    {
        // Both controllers take up the same definition in separate hosts, so a parameter value
        // kept in the definition would show up in b as well.
        var definition = HeroAnimator.Build();
        var a = new AnimatedObject(definition);
        var b = new AnimatedObject(definition);

        a.Controller.SetInteger("Speed", 5);
        a.Step();
        b.Step();

        Assert.Equal("Run", a.Controller.CurrentState);
        Assert.Equal("Idle", b.Controller.CurrentState);
        Assert.Equal(0, b.Controller.GetInteger("Speed"));
    }
}
