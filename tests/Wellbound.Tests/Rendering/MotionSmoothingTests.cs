/*
 * Compares where sprites are drawn with where their objects really are, since physics moves in
 * 0.02 s steps while frames come at other rates. Small components move objects from step code or
 * frame code, and the tests read DrawnBounds or DrawnPosition after stepping the host by chosen
 * frame lengths. Steps are to be spread over frames, one step behind, while moves made outside a
 * step must show at once. The last tests repeat this with a falling body and with the real player
 * and camera.
 */
using System.Numerics;
using Wellbound.Maps;
using Wellbound.Platform.Core;
using Wellbound.Platform.Hosting;
using Wellbound.Platform.Input;
using Wellbound.Platform.Physics;
using Wellbound.Platform.Rendering;
using Wellbound.Scenes;
using Wellbound.Tests.Fixtures;
using Wellbound.Tests.Player;

namespace Wellbound.Tests.Rendering;

public class MotionSmoothingTests
{
    /// <summary>
    /// The centre pivot puts the object's position in the middle of the drawn rectangle, which
    /// DrawnX relies on.
    /// </summary>
    private static readonly Sprite Dot = new("dot", 16, 16, new uint[256], Sprite.CentrePivot);

    /// <summary>Moves its object one unit right in every physics step, by setting the position, as lasers do.</summary>
    private sealed class StepMover : Component
    {
        protected override void OnPhysicsStep() => Object.Position += Vector3.UnitX;
    }

    private sealed class FrameMover : Component
    {
        /// <summary>
        /// Works once: the next frame makes the jump and clears the flag, so later frames leave the
        /// object to StepMover.
        /// </summary>
        public bool Jump;

        protected override void OnFrame()
        {
            if (!Jump) return;
            Object.Position = new Vector3(40f, 0f, 0f);
            Jump = false;
        }
    }

    /// <summary>
    /// Both movers sit on one object, so a test can mix step moves with a frame jump. The callback
    /// fills sprite, so the host must have built the scene before the return.
    /// </summary>
    private static (GameHost Host, SpriteRenderer Sprite) Mover()
    {
        SpriteRenderer sprite = null!;
        var host = TestScene.Host(w =>
        {
            var o = w.CreateObject("mover");
            o.Tag = "Player";
            o.Add<StepMover>();
            o.Add<FrameMover>();
            sprite = o.Add(new SpriteRenderer { Sprite = Dot });
        });
        return (host, sprite);
    }

    private static float DrawnX(SpriteRenderer sprite) => sprite.DrawnBounds.Left + sprite.DrawnBounds.Width / 2f;

    // One unit a 0.02 s step: drawn between the last two steps by the gathered share of a step, the mover
    // shows at 50 units a second of frame time, one step behind: x = 50 t - 1 once it has stepped.
    [Theory]
    [InlineData(60, 2)]
    [InlineData(60, 3)]
    [InlineData(60, 6)]
    [InlineData(60, 7)]
    [InlineData(60, 31)]
    [InlineData(144, 3)]
    [InlineData(144, 4)]
    [InlineData(144, 5)]
    [InlineData(144, 100)]
    public void A_mover_is_drawn_between_its_last_two_steps_by_the_share_of_a_step_gathered(int hertz, int frames)
    {
        var (host, sprite) = Mover();
        host.Step(frames, 1f / hertz);

        // Seven frames at 60 Hz gather 5.83 steps: five have run, the object stands at 5, and it
        // is drawn 0.83 of the way from 4 to 5, at 4.83.
        Assert.Equal(50f * frames / hertz - 1f, DrawnX(sprite), 3);
        // The 1e-4 keeps a quotient rounded just under a whole number from being floored to one
        // step too few.
        Assert.Equal(MathF.Floor(50f * frames / hertz + 1e-4f), sprite.Object.Position.X);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void A_mover_is_drawn_further_on_in_every_frame_though_some_frames_take_no_step(int hertz)
    {
        var (host, sprite) = Mover();
        host.Step(2, 1f / hertz);
        var last = DrawnX(sprite);
        // One second of frames. At 144 Hz only about 50 of the 144 frames take a step, so the
        // others advance the drawing by the gathered fraction alone.
        for (var i = 0; i < hertz; i++)
        {
            host.Step(1, 1f / hertz);
            var now = DrawnX(sprite);
            Assert.True(now > last, $"frame {i}: drawn at {now}, the frame before at {last}");
            last = now;
        }
    }

    /// <summary>
    /// The ways an object is moved outside a physics step: by a warp input, by code run in a frame,
    /// and by setting its position while it is inactive and then showing it again.
    /// </summary>
    public enum Teleport { Warp, FrameCode, ShownAgain }

    [Theory]
    [InlineData(Teleport.Warp)]
    [InlineData(Teleport.FrameCode)]
    [InlineData(Teleport.ShownAgain)]
    public void A_move_made_outside_a_physics_step_is_drawn_at_once_where_it_put_the_object(Teleport how)
    {
        var (host, sprite) = Mover();
        // Four frames of exactly one step leave the mover at 4 with nothing gathered, so the half
        // step below cannot complete a step.
        host.Step(4, 0.02f);
        var obj = sprite.Object;
        switch (how)
        {
            case Teleport.Warp:
                host.Input.Enqueue(InputEvent.WarpTo(40f, 0f));
                break;
            case Teleport.FrameCode:
                obj.Get<FrameMover>()!.Jump = true;
                break;
            case Teleport.ShownAgain:
                obj.SetActive(false);
                host.Step(1, 0.02f);
                obj.Position = new Vector3(40f, 0f, 0f);
                obj.SetActive(true);
                break;
        }
        // Half a step gathers: no step runs, and the new place shows at once.
        host.Step(1, 0.01f);
        Assert.Equal(40f, obj.Position.X);
        Assert.Equal(40f, DrawnX(sprite));

        // The next step's move is spread from the new place, not from the old one.
        host.Step(1, 0.015f);
        Assert.Equal(41f, obj.Position.X);
        // 0.01 + 0.015 s makes one step and leaves 0.005 s, a quarter of a step, so the drawing is
        // a quarter of the way from 40 to 41.
        Assert.Equal(40.25f, DrawnX(sprite), 3);
    }

    [Fact]
    public void A_sprite_made_during_a_step_is_drawn_where_it_was_made_until_it_moves()
    {
        SpriteRenderer? made = null;
        var host = TestScene.Host(w =>
        {
            var spawner = w.CreateObject("spawner");
            spawner.Add(new Spawner(o => made = o.Add(new SpriteRenderer { Sprite = Dot })));
        });
        host.Step(2);

        Assert.NotNull(made);
        Assert.Equal(new Vector3(7f, 0f, 0f), made.Object.Position);
        // A new sprite has no earlier step to be drawn from; spreading it from the origin would
        // show it somewhere below 7.
        Assert.Equal(7f, DrawnX(made));
    }

    private sealed class Spawner(Action<SceneObject> dress) : Component
    {
        private bool _done;

        protected override void OnPhysicsStep()
        {
            if (_done) return;
            // Set before anything is created, so later steps make no second object. The position
            // is set before dress runs, so the sprite is added to an object already in its place.
            _done = true;
            var o = World.CreateObject("made");
            o.Position = new Vector3(7f, 0f, 0f);
            dress(o);
        }
    }

    /// <summary>Stands still for its first steps, then moves its object one unit right in every step.</summary>
    private sealed class LateStepMover : Component
    {
        public int StillSteps;

        protected override void OnPhysicsStep()
        {
            // The count is tested before it is lowered, so 40 gives forty still steps and the
            // forty-first moves. Afterwards it stays below zero and the object moves on.
            if (StillSteps-- > 0) return;
            Object.Position += Vector3.UnitX;
        }
    }

    // Things that stand still are left out of the steps until they move; a sprite below a parent that
    // starts moving after a long rest, or that code moves between steps, must still be drawn as before.
    [Fact]
    public void A_sprite_at_rest_for_many_steps_is_drawn_between_steps_again_once_its_parent_moves()
    {
        SpriteRenderer sprite = null!;
        LateStepMover mover = null!;
        var host = TestScene.Host(w =>
        {
            var cart = w.CreateObject("cart");
            mover = cart.Add(new LateStepMover { StillSteps = 40 });
            sprite = w.CreateObject("rider", cart).Add(new SpriteRenderer { Sprite = Dot });
        });
        // Thirty frames at 60 Hz are 25 steps, fewer than the 40 still ones, so nothing has moved
        // yet.
        host.Step(30);
        Assert.Equal(0f, DrawnX(sprite));

        while (sprite.Object.Position.X < 1f) host.Step(1);
        for (var i = 0; i < 20; i++)
        {
            // The last step went from X - 1 to X, so at X = 3 with a quarter of a step gathered
            // the sprite belongs at 2.25.
            var expected = sprite.Object.Position.X - 1f + host.Clock.StepFraction;
            Assert.Equal(expected, DrawnX(sprite), 4);
            host.Step(1);
        }

        mover.Enabled = false;
        // Ten frames run several steps without a move, which brings the drawn place level with the
        // real one.
        host.Step(10);
        Assert.Equal(sprite.Object.Position.X, DrawnX(sprite));
        sprite.Object.Parent!.Position += new Vector3(5f, 0f, 0f);
        // No frame is stepped between the parent's move and this check, so the rider's drawn place
        // must follow straight from the parent's position.
        Assert.Equal(sprite.Object.Position.X, DrawnX(sprite));
        mover.Enabled = true;
        while (host.Clock.StepFraction > 0.5f || sprite.Object.Position.X < 36f) host.Step(1);
        // The loop ends with at most half a step gathered, so the drawing must trail the object by
        // at least half a unit; a sprite drawn at its real position fails here.
        Assert.InRange(DrawnX(sprite), sprite.Object.Position.X - 1f, sprite.Object.Position.X - 0.001f);
    }

    [Fact]
    public void A_falling_body_and_the_sprite_on_its_child_are_drawn_between_the_body_s_last_two_steps()
    {
        SpriteRenderer sprite = null!;
        var host = TestScene.Host(w =>
        {
            var ball = w.CreateObject("ball");
            ball.Position = new Vector3(0f, 10f, 0f);
            ball.Add<PhysicsBody>();
            ball.Add(new CircleCollider { Radius = 0.5f });
            var look = w.CreateObject("look", ball);
            look.LocalPosition = new Vector3(0f, 1f, 0f);
            sprite = look.Add(new SpriteRenderer { Sprite = Dot });
        });
        var heights = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            host.Step(1);
            // The sprite is one unit high, so its centre lies half a unit above its bottom edge.
            heights.Add(sprite.DrawnBounds.Bottom + 0.5f);
        }

        for (var i = 2; i < heights.Count; i++) Assert.True(heights[i] < heights[i - 1], $"frame {i} drawn no lower than the one before");
        // Drawing lags the fall by up to one step, so the drawn height may lie a little above the
        // real one but not below it.
        Assert.InRange(heights[^1] - sprite.Object.Position.Y, 0f, 0.2f);
    }

    [Theory]
    [InlineData(60)]
    [InlineData(144)]
    public void While_the_real_player_runs_every_frame_shows_the_player_and_the_world_somewhere_new(int hertz)
    {
        var fixture = PlayerFixture.Create(w => LevelCamera.Place(w, new LegendEntry('C', "Camera", [], "test", 1, 1), new Vector2(0f, 3f), GameContent.Sprites));
        var host = fixture.Host;
        host.Input.Stick(1f);
        // Half a second at either rate lets the player get moving and the camera begin to follow
        // before frames are compared.
        host.Step(hertz / 2, 1f / hertz);
        var camera = host.World.MainCamera!;
        var player = fixture.Player.GetInChildren<SpriteRenderer>()!;
        var lastCamera = camera.DrawnPosition.X;
        var lastPlayer = player.DrawnBounds.Left;
        for (var i = 0; i < hertz; i++)
        {
            host.Step(1, 1f / hertz);
            Assert.True(camera.DrawnPosition.X > lastCamera, $"frame {i}: the camera is drawn at {camera.DrawnPosition.X} again");
            Assert.True(player.DrawnBounds.Left > lastPlayer, $"frame {i}: the player is drawn at {player.DrawnBounds.Left} again");
            lastCamera = camera.DrawnPosition.X;
            lastPlayer = player.DrawnBounds.Left;
        }
    }
}
