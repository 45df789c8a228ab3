/*
 * Asks one downward ray twice, changes the world in one way, and asks the identical ray again.
 * Origin, direction, reach and mask stay the same throughout, so only the change can alter the
 * answer. Each case picks a reach that makes the change matter, and its two flags give the
 * expected answers before and after. The changes come from code, from destruction or from the
 * physics steps themselves.
 */
using System.Numerics;
using Wellbound.Platform.Core;
using Wellbound.Platform.Physics;
using Wellbound.Tests.Fixtures;

namespace Wellbound.Tests.Physics;

/// <summary>
/// A ray asked again with the same question is answered as before only while nothing on its layers has
/// changed, so each kind of change, by code or by physics, must reach the second answer.
/// </summary>
public class RepeatedRayTests
{
    private const int WallLayer = 21;
    private const int OtherLayer = 22;
    private static readonly Vector2 From = new(0f, 10f);
    private static readonly Vector2 Down = new(0f, -1f);

    // The wall spans y 4–6 under the ray's start; the other layer's box sits beside the ray.
    [Theory]
    [InlineData("code moves the wall aside", 5f, true, false)]
    [InlineData("code moves the wall's holder aside", 5f, true, false)]
    [InlineData("the wall grows up into the ray", 3f, false, true)]
    [InlineData("a wall is built in the way", 3f, false, true)]
    [InlineData("the wall is switched off", 5f, true, false)]
    [InlineData("the wall is destroyed", 5f, true, false)]
    [InlineData("a box falls from above onto the wall", 3.5f, false, true)]
    [InlineData("a box on another layer moves into the ray", 5f, true, true)]
    public void A_ray_asked_again_sees_what_changed_on_its_layers(string change, float reach, bool before, bool after)
    {
        var host = TestScene.Host(w =>
        {
            w.Physics.Layers.Define(WallLayer, "TestWall");
            w.Physics.Layers.Define(OtherLayer, "TestOther");
            var holder = Build.Object(w, "holder", 0f, 5f);
            var wall = Build.Object(w, "wall", 0f, 5f, WallLayer);
            wall.SetParent(holder);
            wall.Add(new BoxCollider { Size = new Vector2(1f, 2f) });
            // Without gravity this box stays beside the ray until the case that moves it.
            Build.Box(w, "other", 3f, 8f, gravityScale: 0f, layer: OtherLayer);
            // Starts at y 14, above the ray's start, so the downward ray cannot meet it until it
            // has fallen past.
            if (change.StartsWith("a box falls")) Build.Box(w, "falling", 0f, 14f, layer: WallLayer);
        });
        var world = host.World;
        var physics = world.Physics;
        var mask = LayerMask.Of(physics.Layers, "TestWall");
        host.Step(1);
        Assert.Equal(before, physics.RayCast(From, Down, reach, mask));
        // The second, identical ray must agree with the first while nothing has changed.
        Assert.Equal(before, physics.RayCast(From, Down, reach, mask));

        var wall = world.Find("wall")!;
        switch (change)
        {
            case "code moves the wall aside": wall.Position = new Vector3(3f, 5f, 0f); break;
            case "code moves the wall's holder aside": world.Find("holder")!.Position = new Vector3(-3f, 5f, 0f); break;
            // At 8 high around y 5 the wall reaches up to y 9, only 1 below the ray's start.
            case "the wall grows up into the ray": wall.Get<BoxCollider>()!.Size = new Vector2(1f, 8f); break;
            case "a wall is built in the way":
                Build.Object(world, "new wall", 0f, 8f, WallLayer).Add(new BoxCollider());
                break;
            case "the wall is switched off": wall.Get<BoxCollider>()!.Enabled = false; break;
            case "the wall is destroyed": world.Destroy(wall); break;
            case "a box falls from above onto the wall": host.Step(120); break;
            // The mask holds only the wall's layer, so this box must neither block the ray nor
            // disturb its answer.
            case "a box on another layer moves into the ray": world.Find("other")!.Position = new Vector3(0f, 8f, 0f); break;
        }
        // Destruction is given one step before the ray is asked again; the other changes made by
        // code are queried without one.
        if (change.StartsWith("the wall is destroyed")) host.Step(1);

        Assert.Equal(after, physics.RayCast(From, Down, reach, mask));
        // Shows that the box came to rest on the wall's top at 6, so the hit is not from a box
        // still in flight.
        if (change.StartsWith("a box falls")) Assert.InRange(world.Find("falling")!.Position.Y, 6.4f, 6.6f);
    }
}
