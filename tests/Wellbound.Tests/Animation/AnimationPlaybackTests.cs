/*
 * Checks how an animation controller plays its states on game time and how it treats wrong names.
 * Most tests put the hero animator on an object in a host, step frames, and compare the renderer's
 * sprite or the current state. The last one needs no host, as it looks only at mistakes reported
 * while a definition is put together or handed to a controller.
 */
using Wellbound.Platform.Animation;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Physics;

namespace Wellbound.Tests.Animation;

public class AnimationPlaybackTests
{
    [Fact]
    public void The_renderer_shows_the_clip_frame_for_the_time_in_the_state_and_loops()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());

        // The sprite is sampled after 3, 7 and 13 frames, well inside each clip frame, so the test
        // does not hang on the exact frame of a change.
        hero.Step(3);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
        hero.Step(4);
        Assert.Same(HeroAnimator.Idle1, hero.Renderer.Sprite);
        hero.Step(6);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
    }

    [Fact]
    public void At_time_scale_zero_the_animation_stands_still_and_goes_on_after()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        hero.Step(3);
        var time = hero.Controller.StateTime;

        hero.Host.World.Clock.TimeScale = 0f;
        // The trigger is set during the standstill and must be kept: no transition happens in 60
        // frames, and the first frame after the pause enters "Hurt".
        hero.Controller.SetTrigger("Hit");
        hero.Step(60);
        Assert.Equal("Idle", hero.Controller.CurrentState);
        Assert.Equal(time, hero.Controller.StateTime);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);

        hero.Host.World.Clock.TimeScale = 1f;
        Assert.Equal("Hurt", hero.Step());
    }

    [Fact]
    public void Half_time_scale_plays_at_half_speed()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        hero.Host.World.Clock.TimeScale = 0.5f;

        // At half speed 9 frames count as 4.5 and 15 as 7.5, which fall in the first and second
        // clip frame.
        hero.Step(9);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
        hero.Step(6);
        Assert.Same(HeroAnimator.Idle1, hero.Renderer.Sprite);
    }

    [Fact]
    public void Play_enters_a_state_from_its_start_even_when_already_in_it()
    {
        var hero = new AnimatedObject(HeroAnimator.Build());
        hero.Step(7);

        // After 7 frames the second sprite is showing, so the return to the first proves a
        // restart. Play acts at once, without a frame in between.
        hero.Controller.Play("Idle");
        Assert.Equal(0f, hero.Controller.StateTime);
        Assert.Same(HeroAnimator.Idle0, hero.Renderer.Sprite);
        hero.Controller.Play("Hurt");
        Assert.Equal("Hurt", hero.Controller.CurrentState);
        Assert.Same(HeroAnimator.Hurt0, hero.Renderer.Sprite);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_and_change_nothing()
    {
        // The first pattern matches three of the four errors below, the second the one about the
        // wrong kind.
        LoggedErrors.Expect("is not in animator \"Hero\"");
        LoggedErrors.Expect("is of kind Bool, not Integer");
        var hero = new AnimatedObject(HeroAnimator.Build());

        hero.Controller.Play("Fly");
        hero.Controller.SetBool("Flying", true);
        hero.Controller.SetInteger("Grounded", 1);
        var read = hero.Controller.GetInteger("Nothing");

        Assert.Equal("Idle", hero.Controller.CurrentState);
        Assert.Equal(0, read);
        Assert.True(hero.Controller.GetBool("Grounded"));
        // Exactly these four messages must be there, in the order of the calls.
        Assert.Collection(hero.Log,
            l => Assert.Equal("Error: Animation state \"Fly\" is not in animator \"Hero\" (on hero)", l),
            l => Assert.Contains("\"Flying\" is not in animator \"Hero\"", l),
            l => Assert.Contains("\"Grounded\" of animator \"Hero\" is of kind Bool, not Integer", l),
            l => Assert.Contains("\"Nothing\" is not in animator \"Hero\"", l));
        Assert.All(hero.Log, l => Assert.StartsWith("Error: ", l));
    }

    [Fact]
    public void Authoring_mistakes_fail_when_the_definition_is_built_or_taken_up()
    {
        var clip = HeroAnimator.Build().States[0].Clip;
        var d = new AnimatorDefinition("Bad").AddState("A", clip).AddState("B", clip).AddTrigger("T");

        Assert.Throws<ArgumentException>(() => d.AddTransition("A", "Nowhere"));
        // AddTransition succeeds here and only WhenBool throws, as T is a trigger. The transition
        // stays in the definition without a condition, and that is what the controller rejects
        // below as "A -> B".
        Assert.Throws<ArgumentException>(() => d.AddTransition("A", "B").WhenBool("T", true));
        Assert.Throws<ArgumentException>(() => d.AddState("A", clip));
        var unguarded = Assert.Throws<InvalidOperationException>(() => new AnimationController { Definition = d });
        Assert.Contains("A -> B", unguarded.Message);

        var used = HeroAnimator.Build();
        _ = new AnimationController { Definition = used };
        // Once a controller has taken a definition up, it is closed to further changes.
        Assert.Throws<InvalidOperationException>(() => used.AddTrigger("Late"));
    }
}
