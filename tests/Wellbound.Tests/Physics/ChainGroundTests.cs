/*
 * Checks that ChainCollider outlines behave as continuous surfaces, once as open ground and once
 * as a closed pen. The walking test lets a box settle, sets a walk speed through StepProbe and
 * then measures progress and height frame by frame. The pen test only needs the final position.
 */
using System.Numerics;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

public class ChainGroundTests
{
    [Fact]
    public void A_box_walking_along_chain_ground_with_a_vertex_every_cell_never_snags_or_hops()
    {
        var log = new List<string>();
        StepProbe walker = null!;
        var host = TestScene.Host(w =>
        {
            var ground = Build.Object(w, "ground", 0f, 0f);
            var points = new List<Vector2>();
            // Puts 43 vertices one unit apart, so the walk of about 24 units crosses many seams
            // and still ends well before x = 40.
            for (var x = -2; x <= 40; x++) points.Add(new Vector2(x, 0f));
            ground.Add(new ChainCollider { Points = points });

            var box = Build.Box(w, "box", 0f, 0.5f);
            // Without friction, a loss of speed can only come from the box catching on a seam.
            box.Get<BoxCollider>()!.Material = PhysicsMaterial.Frictionless;
            box.Add(new PhysicsLog { Into = log, Label = "box" });
            walker = box.Add(new StepProbe());
        });
        host.Step(30);
        walker.WalkSpeed = 6f;
        var box = host.World.Find("box")!;
        var restY = box.Position.Y;
        var lastX = box.Position.X;
        var lastSteps = walker.Steps;
        var highest = restY;
        var slowest = float.MaxValue;
        for (var frame = 0; frame < 240; frame++)
        {
            host.Step(1);
            // Frames are shorter than physics steps, so some frames run no step. Counting those as
            // zero progress would look like a snag.
            if (walker.Steps == lastSteps) continue;
            slowest = MathF.Min(slowest, (box.Position.X - lastX) / (walker.Steps - lastSteps));
            lastX = box.Position.X;
            lastSteps = walker.Steps;
            highest = MathF.Max(highest, box.Position.Y);
        }

        // A single line means that passing from segment to segment did not begin a new contact.
        Assert.Equal(new[] { "box contact ground" }, log);
        Assert.True(box.Position.X > 23f, $"reached {box.Position.X}");
        // Full speed is 6 · 0.02 = 0.12 units a step, so the limit is 0.108.
        Assert.True(slowest > 0.9f * 6f * 0.02f, $"slowed to {slowest} a step at a seam");
        Assert.True(highest - restY < 0.01f, $"hopped by {highest - restY}");
    }

    [Fact]
    public void A_closed_chain_holds_a_box_inside_it()
    {
        var host = TestScene.Host(w =>
        {
            var pen = Build.Object(w, "pen", 0f, 0f);
            pen.Add(new ChainCollider
            {
                Points = new[] { new Vector2(-3f, 0f), new Vector2(3f, 0f), new Vector2(3f, 4f), new Vector2(-3f, 4f) },
                Loop = true,
            });
            var box = Build.Box(w, "box", 0f, 2f, gravityScale: 0f);
            // Unhindered, one second at speed 8 would carry the box from y = 2 to y = 10, far past
            // the top edge at 4.
            box.Get<PhysicsBody>()!.Velocity = new Vector2(0f, 8f);
        });
        host.Step(60);
        Assert.InRange(host.World.Find("box")!.Position.Y, 0f, 4f);
    }
}
